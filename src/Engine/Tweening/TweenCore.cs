using Shoreline.Engine.Animation;

namespace Shoreline.Engine.Tweening;

/// <summary>
/// The pooled body behind every <see cref="Tween"/> handle: the timeline (delay, loops, easing),
/// play state and callbacks. Subclasses say what a point of the timeline looks like.
/// </summary>
internal abstract class TweenCore
{
    private const double NotRendered = -1;

    internal ITweenPool? Pool;
    internal TweenManager Manager = null!;

    /// <summary>Bumped on every kill, so handles to an earlier life of this instance go stale.</summary>
    internal int Version;
    internal bool InPool;

    // Settings.
    internal object? Target;
    internal float Delay;
    internal float Duration;
    internal int Loops;
    internal LoopType LoopType;
    internal Ease Ease;
    internal float Overshoot;
    internal AnimationCurve? EaseCurve;
    internal bool AutoKill;
    internal bool RealTime;
    internal bool Relative;
    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnComplete;
    internal Action? OnKill;

    // State.
    internal SequenceTween? Parent;
    internal bool IsKilled;
    internal bool IsPlaying;
    internal bool IsComplete;
    internal bool ValuesCaptured;
    internal int CompletedLoops;

    /// <summary>Seconds since the (re)start, delay included; top-level tweens only.</summary>
    internal double Elapsed;

    private bool _startFired;
    private double _position = NotRendered;

    internal bool IsNested => Parent is not null;

    /// <summary>Length of all loops; endless for -1 loops. Zero-length tweens have one instant loop.</summary>
    internal double FullDuration => Duration <= 0f ? 0d : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Room the tween takes inside a sequence.</summary>
    internal float Span => Delay + (float)FullDuration;

    internal bool TargetAlive => Target is not EngineObject eo || eo.IsAlive();

    internal void Init(TweenManager manager, float duration, Ease defaultEase)
    {
        Manager = manager;
        Duration = MathF.Max(0f, duration);
        Ease = defaultEase;
        Overshoot = float.NaN;
        Loops = 1;
        AutoKill = true;
        IsPlaying = true;
    }

    /// <summary>Back to a blank state before the instance goes into its pool.</summary>
    internal void Clear()
    {
        Target = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        EaseCurve = null;
        RealTime = false;
        Relative = false;
        OnStart = OnUpdate = OnComplete = OnKill = null;
        Parent = null;
        IsKilled = IsPlaying = IsComplete = ValuesCaptured = false;
        CompletedLoops = 0;
        Elapsed = 0;
        _startFired = false;
        _position = NotRendered;
        ClearValues();
    }

    /// <summary>Reads the start values (and works out relative ends) the first time the tween runs.</summary>
    protected abstract void Capture();

    /// <summary>Shows the timeline point: <paramref name="eased"/> is the eased fraction of loop <paramref name="loop"/>.</summary>
    protected abstract void Render(int loop, float eased);

    /// <summary>Shows the start without callbacks (rewind, restart, a sequence going back before it).</summary>
    protected virtual void RenderStart() => Render(0, EvaluateEase(0f));

    protected abstract void ClearValues();

    /// <summary>Turns the tween round so it runs from its end value to the current one. False if it cannot.</summary>
    internal virtual bool MakeFrom() => false;

    internal void EnsureCaptured()
    {
        if (ValuesCaptured) return;
        ValuesCaptured = true;
        Capture();
    }

    protected float EvaluateEase(float u)
    {
        if (EaseCurve is not null) return EaseCurve.Evaluate(u);
        return Easing.Evaluate(Ease == Ease.Unset ? Manager.DefaultEase : Ease, u, Overshoot);
    }

    /// <summary>Frame step of a top-level tween.</summary>
    internal void Advance(float deltaTime)
    {
        if (IsKilled || !IsPlaying) return;
        if (!TargetAlive)
        {
            Kill(complete: false);
            return;
        }
        Elapsed += deltaTime;
        if (Elapsed < Delay) return;
        GotoPosition(Elapsed - Delay);
    }

    /// <summary>
    /// Renders the timeline at <paramref name="position"/> seconds after the delay and fires the
    /// callbacks it reaches. <paramref name="finish"/> ends the pass the position lies in (endless tweens).
    /// </summary>
    internal void GotoPosition(double position, bool finish = false)
    {
        if (!TargetAlive)
        {
            if (!IsNested) Kill(complete: false);
            return;
        }
        EnsureCaptured();
        if (!_startFired)
        {
            _startFired = true;
            OnStart?.Invoke();
            if (IsKilled) return;
        }

        double full = FullDuration;
        bool complete = finish || position >= full;
        if (position > full) position = full;
        int loop = 0;
        float u = 1f;
        if (Duration > 0f)
        {
            loop = complete && !double.IsPositiveInfinity(full) ? Math.Max(0, Loops - 1) : (int)(position / Duration);
            if (!complete) u = (float)((position - (double)loop * Duration) / Duration);
            if (LoopType == LoopType.Yoyo && (loop & 1) == 1) u = 1f - u;
        }
        CompletedLoops = complete ? loop + 1 : loop;
        _position = position;
        Render(loop, EvaluateEase(u));
        OnUpdate?.Invoke();
        if (IsKilled) return;

        bool wasComplete = IsComplete;
        IsComplete = complete;
        if (!complete || wasComplete) return;
        if (!IsNested) IsPlaying = false;
        OnComplete?.Invoke();
        if (AutoKill && IsComplete && !IsNested && !IsKilled) Kill(complete: false);
    }

    /// <summary>Places a nested tween at <paramref name="local"/> seconds of its own span inside a sequence.</summary>
    internal void RenderInSequence(double local)
    {
        if (local < Delay)
        {
            if (_position != NotRendered) ResetToStart();
            return;
        }
        double position = Math.Min(local - Delay, FullDuration);
        if (position == _position) return;
        GotoPosition(position);
    }

    /// <summary>Back to the start values and the not-yet-started state, without callbacks.</summary>
    internal void ResetToStart()
    {
        if (ValuesCaptured && _position != NotRendered && TargetAlive) RenderStart();
        _position = NotRendered;
        _startFired = false;
        IsComplete = false;
        CompletedLoops = 0;
        Elapsed = 0;
    }

    /// <summary>Jumps to the end (of the current pass, for endless tweens), firing the completion.</summary>
    internal void Complete()
    {
        if (IsKilled || IsComplete) return;
        double full = FullDuration;
        double end = double.IsPositiveInfinity(full) ? Math.Max(0d, Elapsed - Delay) : full;
        Elapsed = Delay + end;
        GotoPosition(end, finish: true);
    }

    internal void Kill(bool complete)
    {
        if (IsKilled) return;
        if (complete) Complete();
        if (IsKilled) return;
        IsKilled = true;
        IsPlaying = false;
        Version++;
        OnKilled();
        OnKill?.Invoke();
    }

    /// <summary>Runs as the tween dies, before its kill callback (sequences kill their children here).</summary>
    protected virtual void OnKilled() { }

    internal void Restart()
    {
        ResetToStart();
        IsPlaying = true;
    }

    internal void Rewind()
    {
        ResetToStart();
        IsPlaying = false;
    }

    /// <summary>Returns the instance (and anything it owns) to its pool.</summary>
    internal virtual void Recycle()
    {
        Clear();
        InPool = true;
        Pool!.Return(this);
    }
}
