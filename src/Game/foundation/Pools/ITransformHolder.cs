using Shoreline.Engine;

namespace QuorGames;

/// <summary>Something that exposes the transform it moves.</summary>
public interface ITransformHolder
{
    Transform Transform { get; }
}
