using Shoreline.Engine;

/// <summary>
/// A wait on the game clock checked from a per-frame step: the beach's timed steps use it instead of
/// routines so that a running beach allocates nothing. Like a routine's wait, it is measured from the
/// frame it starts in and passes in the first frame at or after its end.
/// </summary>
internal struct GameClockDeadline
{
    // Routines forgive the same rounding when they compare the clock with a wait's end.
    private const double Tolerance = 1e-9;

    private double _end;
    private bool _running;

    public readonly bool IsRunning => _running;

    public void Start(World world, float seconds)
    {
        _end = world.Time.Time + seconds;
        _running = true;
    }

    public void Stop() => _running = false;

    public readonly bool HasPassed(World world) => _running && world.Time.Time + Tolerance >= _end;

    /// <summary>True once when the wait is over; it then stops.</summary>
    public bool TakeIfPassed(World world)
    {
        if (!HasPassed(world)) return false;
        _running = false;
        return true;
    }
}
