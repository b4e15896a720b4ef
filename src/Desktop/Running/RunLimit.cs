namespace Shoreline.Desktop.Running;

/// <summary>When a run stops: after N frames or S simulated seconds, whichever comes first; never when neither is set.</summary>
internal readonly record struct RunLimit(int? Frames, double? Seconds)
{
    // A run of 1/60 s frames adds up float steps; allow for their rounding.
    private const double SecondsTolerance = 1e-6;

    public bool Reached(int frames, double simulatedSeconds) =>
        (Frames is int f && frames >= f) || (Seconds is double s && simulatedSeconds >= s - SecondsTolerance);

    /// <summary>Frames the run will take at a fixed step, when that is known.</summary>
    public int? ExpectedFrames(float frameTime)
    {
        int? bySeconds = Seconds is double s ? (int)Math.Ceiling(s / frameTime - SecondsTolerance) : null;
        if (Frames is int f) return bySeconds is int b ? Math.Min(f, b) : f;
        return bySeconds;
    }
}
