/*
 * Runs a timed fill driven by the SimpleTrigger on the same object. The trigger's enter and exit
 * events set _isTriggered and rearm the delay; Update counts that delay down and then adds to
 * Progress. The Progress setter clamps the value and raises the IProgressEvents notifications.
 */
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// Fills a progress value from 0 to 1 while its object's trigger is occupied, after a delay; any
/// object leaving sets it back to 0.
/// </summary>
public class ProgressTrigger : BaseEventListener, IProgressEvents
{
    internal bool _resetOnComplete;
    internal float _delay;
    internal float _progressPerSecond = 1f;

    [NonSerialized] private SimpleTrigger? _trigger;
    [NonSerialized] private float _progress;
    [NonSerialized] private float _remainingDelay;
    [NonSerialized] private bool _isTriggered;

    public event Action? ProgressBegan;
    public event Action? ProgressCompleted;
    public event Action<float>? ProgressChanged;
    public event Action<float>? ProgressCancelled;

    public bool ResetOnComplete { get => _resetOnComplete; set => _resetOnComplete = value; }
    public float Delay { get => _delay; set => _delay = value; }
    public float ProgressPerSecond { get => _progressPerSecond; set => _progressPerSecond = value; }

    public virtual float Progress
    {
        get => _progress;
        // Began, Completed and Cancelled are raised before the field is stored, so a handler
        // reading Progress still sees the old value; ProgressChanged comes after the store.
        set
        {
            float previous = _progress;
            if (value <= 0f)
            {
                if (previous > 0f) ProgressCancelled?.Invoke(previous);
            }
            else
            {
                if (previous <= 0f) ProgressBegan?.Invoke();
                if (value >= 1f)
                {
                    // A full bar stays silent while Update keeps adding to it.
                    if (previous >= 1f) return;
                    ProgressCompleted?.Invoke();
                    if (_resetOnComplete)
                    {
                        // Re-enters the setter with the old value still stored: going from 0.95 to
                        // 1.02 raises ProgressCompleted, then ProgressCancelled(0.95) and
                        // ProgressChanged(0).
                        Progress = 0f;
                        return;
                    }
                }
            }
            _progress = Math.Clamp(value, 0f, 1f);
            ProgressChanged?.Invoke(_progress);
        }
    }

    protected override void Awake()
    {
        // The trigger must be known before the base may subscribe at creation.
        _trigger = GetComponent<SimpleTrigger>();
        if (_trigger is null) World.Logger.Error($"ProgressTrigger on '{Name}' has no SimpleTrigger on its object.", this);
        base.Awake();
    }

    /// <summary>
    /// Contacts keep changing while this is disabled and unsubscribed; catch up with the trigger's
    /// occupancy so a fill cannot run on for an occupant that left meanwhile.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_trigger is null) return;
        bool occupied = _trigger.OccupantCount > 0;
        // When both agree, a fill interrupted by disabling resumes from its stored progress and
        // remaining delay.
        if (occupied == _isTriggered) return;
        // Passes this component's own object, not the occupant; the handlers here ignore it, but
        // an override receives it.
        if (occupied) HandleTriggerEnter(GameObject);
        else HandleTriggerExit(GameObject);
    }

    protected override void Update()
    {
        if (!_isTriggered) return;
        float dt = World.Time.DeltaTime;
        if (_remainingDelay > 0f)
        {
            // With a delay of 0.5 and frames of 0.2, the third frame reaches -0.1 and fills by its
            // whole 0.2.
            _remainingDelay -= dt;
            if (_remainingDelay > 0f) return;
        }
        Progress += _progressPerSecond * dt;
    }

    protected virtual void HandleTriggerEnter(GameObject other)
    {
        _isTriggered = true;
        // A further entry restarts the delay, which pauses a running fill but keeps its progress.
        _remainingDelay = _delay;
    }

    protected virtual void HandleTriggerExit(GameObject other)
    {
        Progress = 0f;
        _isTriggered = false;
        _remainingDelay = _delay;
    }

    protected override void SubscribeToEvents()
    {
        if (_trigger is null) return;
        _trigger.OnEnter += HandleTriggerEnter;
        _trigger.OnExit += HandleTriggerExit;
    }

    protected override void UnsubscribeToEvents()
    {
        if (_trigger is null) return;
        _trigger.OnEnter -= HandleTriggerEnter;
        _trigger.OnExit -= HandleTriggerExit;
    }
}
