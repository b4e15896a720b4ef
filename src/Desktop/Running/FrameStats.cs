using System.Diagnostics;

namespace Shoreline.Desktop.Running;

/// <summary>
/// Per-frame times and the managed bytes the frame loop allocated. Recording never allocates
/// except when its own arrays grow, and those bytes are left out of the count.
/// </summary>
internal sealed class FrameStats
{
    private double[] _frameMs;
    private long[] _allocatedAfter; // [i] = bytes allocated once frame i had run; [0] is the start
    private int _count;
    private long _ownBytes;
    private long _frameStart;

    public FrameStats(int expectedFrames = 4096)
    {
        int capacity = Math.Max(16, expectedFrames);
        _frameMs = new double[capacity];
        _allocatedAfter = new long[capacity + 1];
        _allocatedAfter[0] = AllocatedSoFar();
    }

    public int Count => _count;

    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the frame begun last; its time runs from <see cref="BeginFrame"/> to now.</summary>
    public void EndFrame()
    {
        double ms = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        if (_count == _frameMs.Length) Grow();
        _frameMs[_count++] = ms;
        _allocatedAfter[_count] = AllocatedSoFar();
    }

    public double MeanMs
    {
        get
        {
            if (_count == 0) return 0;
            double sum = 0;
            for (int i = 0; i < _count; i++) sum += _frameMs[i];
            return sum / _count;
        }
    }

    public double MaxMs
    {
        get
        {
            double max = 0;
            for (int i = 0; i < _count; i++) max = Math.Max(max, _frameMs[i]);
            return max;
        }
    }

    /// <summary>The time that 99% of frames stayed within (nearest rank).</summary>
    public double PercentileMs(double percent)
    {
        if (_count == 0) return 0;
        var sorted = _frameMs.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * _count);
        return sorted[Math.Clamp(rank - 1, 0, _count - 1)];
    }

    /// <summary>Mean managed bytes allocated per frame over the second half of the frames.</summary>
    public double AllocatedBytesPerFrameSecondHalf
    {
        get
        {
            if (_count == 0) return 0;
            int half = _count / 2;
            int frames = _count - half;
            return (double)(_allocatedAfter[_count] - _allocatedAfter[half]) / frames;
        }
    }

    private long AllocatedSoFar() => GC.GetAllocatedBytesForCurrentThread() - _ownBytes;

    private void Grow()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Array.Resize(ref _frameMs, _frameMs.Length * 2);
        Array.Resize(ref _allocatedAfter, _frameMs.Length + 1);
        _ownBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
