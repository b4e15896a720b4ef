/*
 * Collects one layer's states and transition rules for the controller that owns it. Adding a state
 * or rule appends to a list and then calls Touch on the owner, and nothing here removes or
 * reorders entries. Rules refer to states by name and are not checked against the state list here,
 * so a rule may be added before the states it names.
 */
namespace Shoreline.Engine.Animation;

/// <summary>A layer of an animator controller: its states (the first is the default) and transition rules in priority order.</summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController _owner;
    internal readonly List<AnimatorState> StateList = new();
    internal readonly List<AnimatorTransition> TransitionList = new();

    internal AnimatorLayer(AnimatorController owner, string name, float defaultWeight)
    {
        _owner = owner;
        Name = name;
        DefaultWeight = Math.Clamp(defaultWeight, 0f, 1f);
    }

    public string Name { get; }
    public float DefaultWeight { get; }
    public IReadOnlyList<AnimatorState> States => StateList;
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;

    public AnimatorState AddState(string name, float length = 1f, bool loop = true)
    {
        // Compares hashes, not text, so a different name with an equal hash is refused too.
        // Throwing before anything is added leaves the layer unchanged.
        if (IndexOfState(Animator.StringToHash(name)) >= 0)
            throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(_owner, name, length, loop);
        StateList.Add(state);
        _owner.Touch();
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to) => Add(new AnimatorTransition(_owner, from, to));

    /// <summary>A rule that applies in every state but its target.</summary>
    public AnimatorTransition AddAnyStateTransition(string to) => Add(new AnimatorTransition(_owner, null, to));

    /// <summary>
    /// Scans in insertion order and returns a position in StateList, or -1 when no state matches; 0
    /// is the default state.
    /// </summary>
    public int IndexOfState(int hash)
    {
        for (int i = 0; i < StateList.Count; i++)
            if (StateList[i].Hash == hash) return i;
        return -1;
    }

    private AnimatorTransition Add(AnimatorTransition transition)
    {
        TransitionList.Add(transition);
        _owner.Touch();
        return transition;
    }

    public override string ToString() => Name;
}
