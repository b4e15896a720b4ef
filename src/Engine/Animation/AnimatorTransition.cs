namespace Shoreline.Engine.Animation;

/// <summary>
/// A rule of a layer: from a state (or any other state) to a target state when every condition
/// holds and, if set, the source state has played to its exit time.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _owner;
    internal readonly List<AnimatorCondition> ConditionList = new();

    internal AnimatorTransition(AnimatorController owner, string? from, string to)
    {
        _owner = owner;
        From = from;
        To = to;
    }

    /// <summary>The source state; null for any state other than the target.</summary>
    public string? From { get; }

    public string To { get; }

    /// <summary>Normalized time of the source state before which the rule waits; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the target state fades in over the source; 0 switches at once.</summary>
    public float Duration { get; private set; }

    public IReadOnlyList<AnimatorCondition> Conditions => ConditionList;

    // Resolved by the controller's preparation.
    internal int FromIndex = -1;
    internal int ToIndex = -1;
    internal int[] ParameterIndices = [];
    internal bool IsValid;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        ConditionList.Add(new AnimatorCondition(parameter, mode, threshold));
        _owner.Touch();
        return this;
    }

    public AnimatorTransition If(string parameter) => When(parameter, AnimatorConditionMode.If);
    public AnimatorTransition IfNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);
    public AnimatorTransition Greater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);
    public AnimatorTransition Less(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);
    public AnimatorTransition Equal(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);
    public AnimatorTransition NotEqual(string parameter, int value) => When(parameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        ExitTime = MathF.Max(0f, normalizedTime);
        _owner.Touch();
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds);
        _owner.Touch();
        return this;
    }

    public override string ToString() => $"{From ?? "any"} -> {To}";
}
