namespace Shoreline.Engine.Tweening;

/// <summary>
/// A value tween of a property of a target object. The accessors take the target, so callers can
/// pass static lambdas and start tweens without allocating.
/// </summary>
internal sealed class TargetValueTween<TTarget, T, TOps> : ValueTween<T, TOps>
    where TTarget : class
    where T : struct
    where TOps : struct, ITweenValueOps<T>
{
    internal TTarget? Owner;
    internal Func<TTarget, T>? Getter;
    internal Action<TTarget, T>? Setter;

    protected override T Read() => Getter!(Owner!);
    protected override void Write(T value) => Setter!(Owner!, value);

    protected override void ClearValues()
    {
        base.ClearValues();
        Owner = null;
        Getter = null;
        Setter = null;
    }
}
