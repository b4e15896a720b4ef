using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// A room customers change in. A customer reserves it, changes, and leaves it dirty; it can be given
/// to the next customer only once every active cleanable object in it is clean again.
/// </summary>
public sealed class ChangingRoom : Component
{
    internal Transform? _changingPoint;
    internal CleanableObject[] _cleanableObjects = [];

    /// <summary>Where a customer stands to change.</summary>
    public Transform? ChangingPoint => _changingPoint;

    public CleanableObject[] CleanableObjects => _cleanableObjects;

    internal bool _wasCleanPreviously = true;
    [NonSerialized] private bool _isCustomerChanging;
    [NonSerialized] private Action? _cleanCheck;
    [NonSerialized] private bool _subscribed;

    /// <summary>The room became clean.</summary>
    public event Action? Cleaned;
    /// <summary>A customer left the room dirty.</summary>
    public event Action? MadeDirty;
    public event Action? CustomerBeganChanging;
    public event Action? CustomerFinishedChanging;

    [NonSerialized] private bool _isBusy;
    [NonSerialized] private bool _isTakenByCleaner;

    /// <summary>
    /// Bumped whenever a room may have become available, cleanable, or stopped being so: a reservation,
    /// a cleaner taking or leaving it, a part turning clean or dirty, a room or part coming or going.
    /// Searches that found nothing remember it and skip the rooms until it moves.
    /// </summary>
    internal static int StateVersion { get; private set; }

    internal static void NoteStateChanged() => StateVersion++;

    /// <summary>
    /// Parts switched off on an active object: they no longer hear their object come and go, so while
    /// there are any, nothing found earlier is trusted and every search looks afresh.
    /// </summary>
    internal static int UnwatchedParts { get; set; }

    /// <summary>Whether nothing that decides a room's availability can have changed since <paramref name="version"/>.</summary>
    internal static bool UnchangedSince(int version) => version == StateVersion && UnwatchedParts == 0;

    /// <summary>Reserved by a customer for its visit.</summary>
    public bool IsBusy { get => _isBusy; set => Change(ref _isBusy, value); }

    /// <summary>A hired cleaner has taken the room.</summary>
    public bool IsTakenByCleaner { get => _isTakenByCleaner; set => Change(ref _isTakenByCleaner, value); }

    private static void Change(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        NoteStateChanged();
    }

    /// <summary>No active cleanable object is below full clean level; a room without any is clean.</summary>
    public bool IsClean
    {
        get
        {
            var objects = CleanableObjects;
            for (int i = 0; i < objects.Length; i++)
            {
                var o = objects[i];
                if (o is not null && o.IsActive && !o.IsClean) return false;
            }
            return true;
        }
    }

    public bool IsAvailable => !IsBusy && IsClean;

    public bool IsCustomerChanging
    {
        get => _isCustomerChanging;
        set
        {
            if (_isCustomerChanging == value) return;
            _isCustomerChanging = value;
            if (value) CustomerBeganChanging?.Invoke();
            else CustomerFinishedChanging?.Invoke();
        }
    }

    /// <summary>Every cleanable object drops to clean level 0, active or not.</summary>
    public void MakeDirty()
    {
        var objects = CleanableObjects;
        for (int i = 0; i < objects.Length; i++) objects[i]?.MakeDirty();
        _wasCleanPreviously = false;
        MadeDirty?.Invoke();
    }

    /// <summary>The nearest active object still below full clean level; ties to the earlier one; none when all are clean.</summary>
    public CleanableObject? GetClosestCleanableObject(Vector3 position)
    {
        CleanableObject? best = null;
        float bestDistance = float.PositiveInfinity;
        var objects = CleanableObjects;
        for (int i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            if (o is null || !o.IsActive || o.IsClean) continue;
            float distance = Vector3.Distance(o.Transform.Position, position);
            if (best is not null && distance >= bestDistance) continue;
            best = o;
            bestDistance = distance;
        }
        return best;
    }

    protected override void Start()
    {
        _cleanCheck = CheckClean;
        foreach (var o in CleanableObjects)
        {
            if (o is null) continue;
            o.CleaningFinished += _cleanCheck;
            o.Activated += _cleanCheck;
        }
        _subscribed = true;
    }

    protected override void OnEnable() => BeachManager.RegisterChangingRoom(this);

    protected override void OnDisable() => BeachManager.UnregisterChangingRoom(this);

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        foreach (var o in CleanableObjects)
        {
            if (o is null) continue;
            o.CleaningFinished -= _cleanCheck;
            o.Activated -= _cleanCheck;
        }
    }

    private void CheckClean()
    {
        bool clean = IsClean;
        if (clean == _wasCleanPreviously) return;
        _wasCleanPreviously = clean;
        if (clean) Cleaned?.Invoke();
    }
}
