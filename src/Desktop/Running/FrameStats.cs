using System.Diagnostics;

namespace Shoreline.Desktop.Running;

/// <summary>
/// Per-frame times and the managed bytes the frame loop allocated. A frame's time is its whole
/// period, from <see cref="BeginFrame"/> to <see cref="EndFrame"/>; within it the world step
/// (<see cref="BeginUpdate"/>..<see cref="EndUpdate"/>) and the drawing
/// (<see cref="BeginDraw"/>..<see cref="EndDraw"/>) are timed on their own. Frames the world was
/// paused in are counted apart (<see cref="EndPausedFrame"/>). Recording's own allocations are left
/// out of the count.
/// </summary>
internal sealed class FrameStats
{
    private readonly Func<long> _clock;
    private long[] _allocatedAfter; // [i] = bytes allocated once frame i had run; [0] is the start
    private long _ownBytes;
    private long _frameStart, _updateStart, _drawStart;
    private long _updateTicks, _drawTicks;
    private long _pausedTicks;

    /// <param name="clock">Timestamps in <see cref="Stopwatch.Frequency"/> units; the stopwatch's unless a test drives it.</param>
    public FrameStats(int expectedFrames = 4096, Func<long>? clock = null)
    {
        _clock = clock ?? Stopwatch.GetTimestamp;
        int capacity = Math.Max(16, expectedFrames);
        Frame = new MsSeries(capacity);
        Update = new MsSeries(capacity);
        Draw = new MsSeries(capacity);
        _allocatedAfter = new long[capacity + 1];
        _allocatedAfter[0] = AllocatedSoFar();
    }

    /// <summary>Whole frame periods of the frames the world was stepped in.</summary>
    public MsSeries Frame { get; }

    /// <summary>The world step alone.</summary>
    public MsSeries Update { get; }

    /// <summary>Building the drawn frame (zero without a window).</summary>
    public MsSeries Draw { get; }

    /// <summary>Frames the world was stepped in.</summary>
    public int Count => Frame.Count;

    public int PausedCount { get; private set; }
    public double PausedSeconds => (double)_pausedTicks / Stopwatch.Frequency;

    public double MeanMs => Frame.Mean;
    public double MaxMs => Frame.Max;
    public double PercentileMs(double percent) => Frame.Percentile(percent);

    public void BeginFrame()
    {
        _frameStart = _clock();
        _updateTicks = _drawTicks = 0;
    }

    public void BeginUpdate() => _updateStart = _clock();
    public void EndUpdate() => _updateTicks += _clock() - _updateStart;
    public void BeginDraw() => _drawStart = _clock();
    public void EndDraw() => _drawTicks += _clock() - _drawStart;

    /// <summary>Ends a frame the world was stepped in; its period runs from <see cref="BeginFrame"/> to now.</summary>
    public void EndFrame()
    {
        long period = _clock() - _frameStart;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame.Add(Ms(period));
        Update.Add(Ms(_updateTicks));
        Draw.Add(Ms(_drawTicks));
        if (Count == _allocatedAfter.Length) Array.Resize(ref _allocatedAfter, _allocatedAfter.Length * 2);
        _ownBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        _allocatedAfter[Count] = AllocatedSoFar();
    }

    /// <summary>Ends a frame the world stood still in: its period counts as paused time, not as a frame.</summary>
    public void EndPausedFrame()
    {
        _pausedTicks += _clock() - _frameStart;
        PausedCount++;
    }

    /// <summary>Mean managed bytes allocated per frame over the second half of the frames.</summary>
    public double AllocatedBytesPerFrameSecondHalf
    {
        get
        {
            if (Count == 0) return 0;
            int half = Count / 2;
            int frames = Count - half;
            return (double)(_allocatedAfter[Count] - _allocatedAfter[half]) / frames;
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private long AllocatedSoFar() => GC.GetAllocatedBytesForCurrentThread() - _ownBytes;
}
