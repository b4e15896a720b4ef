namespace Shoreline.Engine.Tweening;

/// <summary>A value tween through a getter and a setter the caller gives.</summary>
internal sealed class DelegateValueTween<T, TOps> : ValueTween<T, TOps>
    where T : struct
    where TOps : struct, ITweenValueOps<T>
{
    internal Func<T>? Getter;
    internal Action<T>? Setter;

    protected override T Read() => Getter!();
    protected override void Write(T value) => Setter!(value);

    protected override void ClearValues()
    {
        base.ClearValues();
        Getter = null;
        Setter = null;
    }
}
