using Shoreline.Engine;

/// <summary>
/// The run's progress as a designer balances by: unlocks made and when, the experience level, and
/// money and customers served over game time. It follows whichever level is loaded, hears the level's
/// unlock notification and samples the rest at a fixed game-time interval, so every kind of run
/// (window, headless, tests) records the same for the same play.
/// </summary>
public sealed class ProgressLog : WorldModule
{
    /// <summary>Game seconds between two samples.</summary>
    internal double _sampleInterval = 5.0;

    private readonly List<ProgressSample> _samples = new(1024);
    private readonly List<UnlockMoment> _unlocks = new(64);
    private readonly Action<ObjectUnlockEventArgs> _onUnlocked;
    private UnlockableManager? _manager;
    private double _nextSampleAt;

    public ProgressLog() => _onUnlocked = OnUnlocked;

    /// <summary>The log of <paramref name="world"/>, recording from now on.</summary>
    public static ProgressLog Start(World world) => world.GetModule<ProgressLog>();

    /// <summary>Entries of the current level unlocked (paid for or opened), as last seen.</summary>
    public int Unlocked { get; private set; }

    /// <summary>All entries of the current level, as last seen.</summary>
    public int Unlockables { get; private set; }

    /// <summary>The player's experience level, as last seen in a level.</summary>
    public int XpLevel { get; private set; }

    /// <summary>Game time of the run's first unlock; null until one happens.</summary>
    public double? FirstUnlockSeconds => _unlocks.Count > 0 ? _unlocks[0].Seconds : null;

    /// <summary>Game time of the run's latest unlock; null until one happens.</summary>
    public double? LastUnlockSeconds => _unlocks.Count > 0 ? _unlocks[^1].Seconds : null;

    public IReadOnlyList<ProgressSample> Samples => _samples;
    public IReadOnlyList<UnlockMoment> Unlocks => _unlocks;

    protected override void LateUpdate()
    {
        var manager = UnlockableManager.Current;
        if (!ReferenceEquals(manager, _manager)) Follow(manager);
        if (_manager is null) return;
        XpLevel = XPManager.CurrentLevel;
        if (World.Time.Time >= _nextSampleAt) Sample();
    }

    /// <summary>The last sample, taken as the run ends so the series reaches its final moment.</summary>
    protected override void Shutdown()
    {
        if (_manager is not null) Sample();
    }

    private void Follow(UnlockableManager? manager)
    {
        // The old manager goes with its scene and takes its listeners with it.
        _manager = manager;
        if (manager is null) return;
        UnlockableManager.SubscribeToUnlockEvent(_onUnlocked);
        Count();
    }

    private void OnUnlocked(ObjectUnlockEventArgs e)
    {
        _unlocks.Add(new UnlockMoment(World.Time.Time, e.Name));
        Count();
    }

    private void Count()
    {
        if (_manager is null) return;
        Unlocked = _manager.CountUnlocked(out int total);
        Unlockables = total;
    }

    private void Sample()
    {
        Count();
        double now = World.Time.Time;
        _nextSampleAt = now + _sampleInterval;
        _samples.Add(new ProgressSample(now, EconomyAssets.Of(World).Money.Amount, XpLevel, World.GetModule<BusinessTally>().CustomersServed, Unlocked));
    }
}
