using QuorGames;

namespace StatSystem;

/// <summary>A value asset with a string id, so upgrades can name the stat they drive.</summary>
public abstract class StatAsset<TStatValue> : ValueAsset<TStatValue>
{
    internal string _id = "";

    public string Id => _id;
}

public class IntStatAsset : StatAsset<int>
{
}

public class FloatStatAsset : StatAsset<float>
{
}
