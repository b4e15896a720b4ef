using Shoreline.Engine;

/// <summary>One AND term of a rule: true when it has members and all of them are unlocked.</summary>
public sealed class UnlockableGroup : UnlockableCondition
{
    private readonly bool _hasUnknownMember;

    /// <param name="hasUnknownMember">
    /// The rule named an id the database lacks. Such a member counts as locked for good, so the term
    /// can never hold and does not listen at all.
    /// </param>
    public UnlockableGroup(UnlockableLiveObject[] dependencies, bool hasUnknownMember = false)
    {
        Dependencies = dependencies;
        _hasUnknownMember = hasUnknownMember;
        var sources = new CallbackList[hasUnknownMember ? 0 : dependencies.Length];
        for (int i = 0; i < sources.Length; i++) sources[i] = dependencies[i].Unlocked;
        Begin(sources);
    }

    public UnlockableLiveObject[] Dependencies { get; }

    protected override bool Evaluate()
    {
        if (_hasUnknownMember || Dependencies.Length == 0) return false;
        foreach (var member in Dependencies)
            if (!member.IsUnlocked) return false;
        return true;
    }
}
