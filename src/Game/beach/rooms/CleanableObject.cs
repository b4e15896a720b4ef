using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// One part of a changing room (a bench, a mirror, the floor) with a clean level from 0 (dirty) to 1
/// (clean). Cleaners standing in its trigger volume raise the level by their speed every second,
/// several of them together; presentation follows the level through the events.
/// </summary>
public sealed class CleanableObject : Component
{
    internal float _progress = 1f;
    [NonSerialized] private List<Worker_Cleaner> _cleaners = new();
    [NonSerialized] private bool _unwatched;

    public event Action? CleaningProgressChanged;
    /// <summary>The clean level reached 1.</summary>
    public event Action? CleaningFinished;
    /// <summary>The clean level rose from 0.</summary>
    public event Action? CleaningStarted;
    /// <summary>The object became enabled.</summary>
    public event Action? Activated;
    /// <summary>The clean level fell to 0.</summary>
    public event Action? MadeDirty;
    public event Action<Worker_Cleaner>? CleanerEntered;
    public event Action<Worker_Cleaner>? CleanerExited;

    public bool IsClean => _progress >= 1f;

    public bool HasPlayerCleaning
    {
        get
        {
            for (int i = 0; i < _cleaners.Count; i++)
                if (_cleaners[i].IsPlayer) return true;
            return false;
        }
    }

    public bool IsActive => GameObject.ActiveInHierarchy;

    /// <summary>Cleaners inside the volume, in order of entry.</summary>
    public IReadOnlyList<Worker_Cleaner> Cleaners => _cleaners;

    /// <summary>
    /// The clean level, kept in [0, 1]. A change raises <see cref="CleaningProgressChanged"/>, then one of:
    /// <see cref="CleaningStarted"/> when it rose from 0, <see cref="CleaningFinished"/> when it reached 1,
    /// <see cref="MadeDirty"/> when it fell to 0. A change from 0 straight to 1 raises both started and
    /// finished, so nobody waiting for the end misses it.
    /// </summary>
    public float CleanLevel
    {
        get => _progress;
        set
        {
            float next = Math.Clamp(value, 0f, 1f);
            if (next == _progress) return;
            float previous = _progress;
            _progress = next;
            if (previous >= 1f != next >= 1f) ChangingRoom.NoteStateChanged();
            CleaningProgressChanged?.Invoke();
            if (previous <= 0f)
            {
                CleaningStarted?.Invoke();
                if (next >= 1f) CleaningFinished?.Invoke();
            }
            else if (next >= 1f) CleaningFinished?.Invoke();
            else if (next <= 0f) MadeDirty?.Invoke();
        }
    }

    public void MakeDirty() => CleanLevel = 0f;

    protected override void Awake() => _cleaners = new List<Worker_Cleaner>();

    protected override void OnEnable()
    {
        Watch();
        ChangingRoom.NoteStateChanged();
        Activated?.Invoke();
    }

    protected override void OnDisable()
    {
        ChangingRoom.NoteStateChanged();
        // Switched off itself while its object stays: its object's coming and going is no longer heard.
        if (GameObject.ActiveInHierarchy && !_unwatched)
        {
            _unwatched = true;
            ChangingRoom.UnwatchedParts++;
        }
    }

    protected override void OnDestroy() => Watch();

    private void Watch()
    {
        if (!_unwatched) return;
        _unwatched = false;
        ChangingRoom.UnwatchedParts--;
    }

    protected override void Update()
    {
        if (_progress >= 1f) return;
        float dt = World.Time.DeltaTime;
        for (int i = 0; i < _cleaners.Count; i++) CleanLevel = _progress + _cleaners[i].CleaningSpeed * dt;
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (other is not Collider collider || !collider.GameObject.TryGetComponent<Worker_Cleaner>(out var cleaner)) return;
        _cleaners.Add(cleaner);
        CleanerEntered?.Invoke(cleaner);
    }

    protected override void OnTriggerExit(Component other)
    {
        if (other is not Collider collider || !collider.GameObject.TryGetComponent<Worker_Cleaner>(out var cleaner)) return;
        if (!_cleaners.Remove(cleaner)) return;
        CleanerExited?.Invoke(cleaner);
    }
}
