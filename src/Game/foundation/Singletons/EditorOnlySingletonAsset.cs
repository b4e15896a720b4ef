using Shoreline.Engine;

namespace QuorGames;

/// <summary>Marks a data asset the project holds exactly one of. It adds no behaviour at run time.</summary>
public abstract class EditorOnlySingletonAsset<T> : DataAsset where T : EditorOnlySingletonAsset<T>
{
}
