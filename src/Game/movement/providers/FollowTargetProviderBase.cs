using System.Collections;
using Shoreline.Engine;

/// <summary>
/// Feeds a controller from a transform to follow, on a schedule: every frame, every physics step or
/// at an interval. Runs between <see cref="StartProviding"/> and <see cref="StopProviding"/>.
/// </summary>
public abstract class FollowTargetProviderBase : Component
{
    internal Transform? _followTransform;
    internal TargetUpdateMode _updateMode = TargetUpdateMode.OnUpdate;
    internal float _updateInterval = 0.25f;
    internal bool _playOnStart;
    [NonSerialized] private Routine? _routine;
    [NonSerialized] private YieldInstruction? _wait;

    /// <summary>One update towards the follow transform; does nothing without one.</summary>
    public abstract void Provide();

    public virtual Transform? FollowTransform
    {
        get => _followTransform;
        set => _followTransform = value;
    }

    public virtual TargetUpdateMode UpdateMode
    {
        get => _updateMode;
        set
        {
            _updateMode = value;
            UpdateYieldInstruction();
        }
    }

    public virtual float UpdateInterval
    {
        get => _updateInterval;
        set
        {
            _updateInterval = value;
            if (_updateMode == TargetUpdateMode.PerInterval) UpdateYieldInstruction();
        }
    }

    public bool IsProviding => _routine is { IsRunning: true };

    /// <summary>Starts providing on the current schedule; a run already going is replaced.</summary>
    public virtual void StartProviding()
    {
        StopProviding();
        UpdateYieldInstruction();
        _routine = StartRoutine(ProvideRoutine());
    }

    public virtual void StopProviding()
    {
        if (_routine is null) return;
        StopRoutine(_routine);
        _routine = null;
    }

    /// <summary>Recomputes the wait between updates from the mode and interval.</summary>
    public virtual void UpdateYieldInstruction() => _wait = GetInitialUpdateYieldInstruction();

    /// <summary>The wait between two updates for the current mode (none: the next frame).</summary>
    public virtual YieldInstruction? GetInitialUpdateYieldInstruction() => _updateMode switch
    {
        TargetUpdateMode.OnFixedUpdate => Wait.FixedStep,
        TargetUpdateMode.PerInterval => new WaitForSeconds(_updateInterval),
        _ => null,
    };

    protected override void Start()
    {
        if (_playOnStart) StartProviding();
    }

    private IEnumerator ProvideRoutine()
    {
        while (true)
        {
            Provide();
            yield return _wait;
        }
    }
}
