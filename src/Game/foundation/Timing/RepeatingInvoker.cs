using Shoreline.Engine;

namespace QuorGames;

/// <summary>
/// Runs an action each time an interval of game time has passed while a condition holds. Its owner
/// calls <see cref="Tick"/> from its own per-frame step.
/// </summary>
public sealed class RepeatingInvoker
{
    private float _timer;
    private readonly Func<float> _intervalGetter;
    private readonly Func<bool> _condition;
    private readonly Action _action;

    public RepeatingInvoker(Func<float> intervalGetter, Func<bool> condition, Action action)
    {
        _intervalGetter = intervalGetter;
        _condition = condition;
        _action = action;
    }

    /// <summary>At most one run per tick; the overshoot past the interval is dropped.</summary>
    public void Tick()
    {
        // While the condition is false the timer keeps what it has.
        if (!_condition()) return;
        _timer += Time.DeltaTime;
        if (_timer <= _intervalGetter()) return;
        // Reset first, so an action that throws does not fire again on every following frame.
        _timer = 0f;
        _action();
    }
}
