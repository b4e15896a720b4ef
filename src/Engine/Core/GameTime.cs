namespace Shoreline.Engine;

/// <summary>The world's clocks. Game time is scaled by <see cref="TimeScale"/>; real time is not.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Longest frame that game time and physics accept, so a stall does not tunnel everything forward.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    /// <summary>Scaled game seconds of this frame (the fixed delta inside a physics step).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game seconds since the world started.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public int FrameCount { get; private set; }
    public double TimeSinceSceneLoad => Time - _sceneLoadTime;
    public bool InFixedStep { get; private set; }

    /// <summary>Frames begun so far: inside a frame it is one more than <see cref="FrameCount"/>, between frames equal.</summary>
    internal int FramesBegun { get; private set; }

    private double _sceneLoadTime;
    private float _frameDelta;
    private double _fixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        FramesBegun++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        _frameDelta = MathF.Min(realDelta, MaximumDeltaTime) * _timeScale;
        DeltaTime = _frameDelta;
        Time += _frameDelta;
        _fixedAccumulator += _frameDelta;
    }

    /// <summary>Takes one fixed step from the accumulator, if one is due.</summary>
    internal bool TryBeginFixedStep()
    {
        if (_fixedAccumulator + 1e-9 < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
        return true;
    }

    internal void EndFixedStep()
    {
        InFixedStep = false;
        DeltaTime = _frameDelta;
    }

    internal void DropFixedBacklog() => _fixedAccumulator = Math.Min(_fixedAccumulator, FixedDeltaTime);

    internal void EndFrame() => FrameCount++;

    internal void MarkSceneLoaded() => _sceneLoadTime = Time;
}

/// <summary>Static view of the current world's clocks, for game code.</summary>
public static class Time
{
    private static GameTime Clock => World.Current.Time;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float TimeSinceStart => (float)Clock.Time;
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static float TimeSinceSceneLoad => (float)Clock.TimeSinceSceneLoad;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
