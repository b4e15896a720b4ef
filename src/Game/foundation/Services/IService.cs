namespace QuorGames.Services;

/// <summary>Marker for types that are reached through the <see cref="ServiceLocator"/>.</summary>
public interface IService
{
}
