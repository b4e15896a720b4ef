namespace Shoreline.Engine.Tweening;

/// <summary>A tween of one value from a start (read when it first runs) to an end.</summary>
internal abstract class ValueTween<T, TOps> : TweenCore
    where T : struct
    where TOps : struct, ITweenValueOps<T>
{
    internal T Start;
    internal T End;
    internal bool Snapping;

    protected abstract T Read();
    protected abstract void Write(T value);

    /// <summary>The value at an eased fraction; plain tweens interpolate, shaped ones (jump, punch, shake) override.</summary>
    protected virtual T Evaluate(float eased) => TOps.Lerp(Start, End, eased);

    protected override void Capture()
    {
        Start = Read();
        if (Relative) End = TOps.Add(Start, End);
    }

    protected override void Render(int loop, float eased)
    {
        var value = Evaluate(eased);
        Write(Snapping ? TOps.Snap(value) : value);
    }

    internal override bool MakeFrom()
    {
        if (ValuesCaptured) return false;
        EnsureCaptured();
        (Start, End) = (End, Start);
        Write(Snapping ? TOps.Snap(Start) : Start);
        return true;
    }

    protected override void ClearValues()
    {
        Start = default;
        End = default;
        Snapping = false;
    }
}
