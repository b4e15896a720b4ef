using Shoreline.Engine;

/// <summary>The OR over a rule's terms: true when at least one term holds; no terms never hold.</summary>
public sealed class UnlockableGroupCollection : UnlockableCondition
{
    public UnlockableGroupCollection(UnlockableGroup[] dependencies)
    {
        Dependencies = dependencies;
        var sources = new CallbackList[dependencies.Length];
        for (int i = 0; i < sources.Length; i++) sources[i] = dependencies[i].UnlockEvent;
        Begin(sources);
    }

    public UnlockableGroup[] Dependencies { get; }

    protected override bool Evaluate()
    {
        foreach (var group in Dependencies)
            if (group.Unlocked) return true;
        return false;
    }
}
