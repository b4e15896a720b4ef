using Shoreline.Engine.Animation;

namespace Shoreline.Engine.Tweening;

/// <summary>Chainable settings of a tween or sequence. On a dead handle they do nothing.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T handle, Ease ease) where T : struct, ITweenHandle => handle.SetEase(ease, float.NaN);

    /// <param name="overshoot">For back eases how far they pull past the ends, for elastic ones the amplitude.</param>
    public static T SetEase<T>(this T handle, Ease ease, float overshoot) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t)
        {
            t.Ease = ease;
            t.Overshoot = overshoot;
            t.EaseCurve = null;
        }
        return handle;
    }

    /// <summary>Eases by a curve from (0, 0) to (1, 1).</summary>
    public static T SetEase<T>(this T handle, AnimationCurve curve) where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (handle.Handle.Live is { } t) t.EaseCurve = curve;
        return handle;
    }

    /// <param name="loops">How many times to play; -1 loops endlessly.</param>
    public static T SetLoops<T>(this T handle, int loops, LoopType loopType = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t)
        {
            t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            t.LoopType = loopType;
        }
        return handle;
    }

    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t) t.Delay = MathF.Max(0f, seconds);
        return handle;
    }

    /// <summary>With false the tween stays alive (and reusable through Restart) after completing.</summary>
    public static T SetAutoKill<T>(this T handle, bool autoKill = true) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t) t.AutoKill = autoKill;
        return handle;
    }

    /// <summary>With true the tween runs by real time, unaffected by the time scale.</summary>
    public static T SetUpdate<T>(this T handle, bool realTime) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t) t.RealTime = realTime;
        return handle;
    }

    /// <summary>The end value is an offset from the start value. Set it before the tween first runs.</summary>
    public static T SetRelative<T>(this T handle, bool relative = true) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { ValuesCaptured: false } t) t.Relative = relative;
        return handle;
    }

    /// <summary>The object the tween animates: for kill by target, and a destroyed target stops the tween.</summary>
    public static T SetTarget<T>(this T handle, object? target) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t) t.Target = target;
        return handle;
    }

    /// <summary>Runs from the given end value to the current value, jumping to the end value at once.</summary>
    public static T From<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t && !t.MakeFrom())
            t.Manager.World.Logger.Warning("Tween: From() needs a value tween that has not started; ignored.");
        return handle;
    }

    /// <summary>Runs when the tween leaves its delay, after creation and after every restart.</summary>
    public static T OnStart<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t) t.OnStart = callback;
        return handle;
    }

    /// <summary>Runs after every step that changed the tween's values.</summary>
    public static T OnUpdate<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t) t.OnUpdate = callback;
        return handle;
    }

    public static T OnComplete<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t) t.OnComplete = callback;
        return handle;
    }

    /// <summary>Runs when the tween dies: killed, completed with auto-kill, or its target destroyed.</summary>
    public static T OnKill<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } t) t.OnKill = callback;
        return handle;
    }
}
