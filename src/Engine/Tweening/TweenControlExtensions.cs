namespace Shoreline.Engine.Tweening;

/// <summary>
/// Playback control and queries of a tween or sequence. Calls through a dead handle, or on a tween a
/// sequence owns, do nothing.
/// </summary>
public static class TweenControlExtensions
{
    public static T Pause<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Handle.Controllable is { } t) t.IsPlaying = false;
        return handle;
    }

    /// <summary>Resumes a paused tween; a completed one stays complete (use Restart).</summary>
    public static T Play<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Handle.Controllable is { IsComplete: false } t) t.IsPlaying = true;
        return handle;
    }

    /// <summary>Back to the start values, delay included, and playing.</summary>
    public static T Restart<T>(this T handle) where T : struct, ITweenHandle
    {
        handle.Handle.Controllable?.Restart();
        return handle;
    }

    /// <summary>Back to the start values, paused.</summary>
    public static T Rewind<T>(this T handle) where T : struct, ITweenHandle
    {
        handle.Handle.Controllable?.Rewind();
        return handle;
    }

    /// <summary>Jumps to the end values and completes (an auto-kill tween then dies).</summary>
    public static void Complete<T>(this T handle) where T : struct, ITweenHandle => handle.Handle.Controllable?.Complete();

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public static void Kill<T>(this T handle, bool complete = false) where T : struct, ITweenHandle => handle.Handle.Controllable?.Kill(complete);

    /// <summary>Shows the tween at <paramref name="position"/> seconds after its delay.</summary>
    public static T Goto<T>(this T handle, float position, bool andPlay = false) where T : struct, ITweenHandle
    {
        if (handle.Handle.Controllable is not { } t) return handle;
        position = MathF.Max(0f, position);
        t.Elapsed = t.Delay + position;
        t.GotoPosition(position);
        if (!t.IsKilled && !t.IsComplete) t.IsPlaying = andPlay;
        return handle;
    }

    /// <summary>Alive: not killed, and not an auto-kill tween that completed.</summary>
    public static bool IsActive<T>(this T handle) where T : struct, ITweenHandle => handle.Handle.Live is not null;

    public static bool IsPlaying<T>(this T handle) where T : struct, ITweenHandle => handle.Handle.Live is { IsPlaying: true };

    public static bool IsComplete<T>(this T handle) where T : struct, ITweenHandle => handle.Handle.Live is { IsComplete: true };

    /// <summary>Seconds of one loop, or of all loops (infinity for endless ones); 0 for a dead handle.</summary>
    public static float Duration<T>(this T handle, bool includeLoops = true) where T : struct, ITweenHandle =>
        handle.Handle.Live is { } t ? includeLoops ? (float)t.FullDuration : t.Duration : 0f;

    /// <summary>Seconds since the start, delay included.</summary>
    public static float Elapsed<T>(this T handle) where T : struct, ITweenHandle => handle.Handle.Live is { } t ? (float)t.Elapsed : 0f;

    public static int CompletedLoops<T>(this T handle) where T : struct, ITweenHandle => handle.Handle.Live?.CompletedLoops ?? 0;

    public static object? Target<T>(this T handle) where T : struct, ITweenHandle => handle.Handle.Live?.Target;
}
