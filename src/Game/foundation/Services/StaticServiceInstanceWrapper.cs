namespace QuorGames.Services;

/// <summary>The one slot of a service type; each closed type has its own static field.</summary>
public static class StaticServiceInstanceWrapper<TService> where TService : class
{
    public static TService? Instance;
}
