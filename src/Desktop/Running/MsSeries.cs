namespace Shoreline.Desktop.Running;

/// <summary>One duration per frame, in milliseconds, with the summary a report gives of them.</summary>
internal sealed class MsSeries
{
    private double[] _values;

    public MsSeries(int capacity) => _values = new double[Math.Max(16, capacity)];

    public int Count { get; private set; }

    public void Add(double ms)
    {
        if (Count == _values.Length) Array.Resize(ref _values, _values.Length * 2);
        _values[Count++] = ms;
    }

    public double Mean
    {
        get
        {
            if (Count == 0) return 0;
            double sum = 0;
            for (int i = 0; i < Count; i++) sum += _values[i];
            return sum / Count;
        }
    }

    public double Max
    {
        get
        {
            double max = 0;
            for (int i = 0; i < Count; i++) max = Math.Max(max, _values[i]);
            return max;
        }
    }

    /// <summary>The time that <paramref name="percent"/>% of frames stayed within (nearest rank).</summary>
    public double Percentile(double percent)
    {
        if (Count == 0) return 0;
        var sorted = _values.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }

    /// <summary>Mean, 99th percentile and maximum, rounded for the report.</summary>
    public FrameTimes Summary() => new(Math.Round(Mean, 4), Math.Round(Percentile(99), 4), Math.Round(Max, 4));
}
