using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;

/// <summary>
/// Walks a character to a named point over the walkable area through its navigation agent and
/// reports the arrival once per destination: first <see cref="DestinationReached"/>, then the
/// one-time callback given with the destination. Customers and workers move this way. Close to the
/// destination and held off it (others crowding the same spot push each other about), the character
/// counts as arrived once it has stopped getting closer for a moment, so a crowd never jams for good.
/// </summary>
public class CharacterControllerDestination : Component, IMovingObject, ICharacterMovementController
{
    private const float TurnSpeedEpsilonSq = 0.001f;

    /// <summary>The agent stops at its stopping distance give or take float error; a millimetre more still counts.</summary>
    private const float ArrivalTolerance = 1e-3f;

    internal NavAgent? _agent;
    internal RotationUpdater _rotationUpdater = RotationUpdater.Controller;
    internal bool _moveSpeedAffectsRotationSpeed = true;
    internal float _rotationSpeed = 360f;
    internal FloatReference _baseMoveSpeed = new() { _value = 3.5f };
    internal float _moveIntensity = 1f;

    /// <summary>Within this many metres of the destination, a character held off it counts as there...</summary>
    internal float _crowdedArrivalDistance = 1f;

    /// <summary>...once it has come no closer for this many seconds.</summary>
    internal float _crowdedArrivalSeconds = 0.75f;

    [NonSerialized] private bool _reachedDestination = true;
    [NonSerialized] private float _closest;
    [NonSerialized] private float _heldOffFor;

    [NonSerialized] private Action<float>? _onBaseSpeedChanged;
    [NonSerialized] private bool _listensToBaseSpeed;

    /// <summary>Raised once each time the character reaches the destination it was sent to.</summary>
    public event Action? DestinationReached;

    /// <summary>Called once on the next arrival, after <see cref="DestinationReached"/>; replaced by every new destination.</summary>
    public Action? OneTimeDestinationReachedCallback { get; set; }

    public NavAgent? Agent => _agent;

    public bool HasReachedDestination => _reachedDestination;

    public float MoveIntensity
    {
        get => _moveIntensity;
        set
        {
            _moveIntensity = value;
            ApplySpeed();
        }
    }

    public float BaseMoveSpeed
    {
        get => _baseMoveSpeed.Value;
        set
        {
            _baseMoveSpeed.Value = value;
            ApplySpeed();
        }
    }

    /// <summary>How fast the agent really walks, metres per second.</summary>
    public float CurrentMoveSpeed => _agent is null ? 0f : _agent.Velocity.Length();

    public float RemainingDistance => _agent?.RemainingDistance ?? 0f;

    public float StoppingDistance
    {
        get => _agent?.StoppingDistance ?? 0f;
        set
        {
            if (_agent is not null) _agent.StoppingDistance = value;
        }
    }

    public RotationUpdater RotationUpdateHandler
    {
        get => _rotationUpdater;
        set
        {
            if (_rotationUpdater == value) return;
            _rotationUpdater = value;
            ApplyRotationMode();
        }
    }

    /// <summary>
    /// Sends the character to <paramref name="point"/>. <paramref name="onReach"/> replaces any
    /// earlier one-time callback (none clears it) and runs once when the character gets there.
    /// </summary>
    public void SetDestination(Vector3 point, Action? onReach)
    {
        OneTimeDestinationReachedCallback = onReach;
        _reachedDestination = false;
        _closest = float.PositiveInfinity;
        _heldOffFor = 0f;
        if (_agent is null)
        {
            Log.Error($"{nameof(CharacterControllerDestination)} on '{Name}' has no navigation agent to walk with.", this);
            return;
        }
        _agent.SetDestination(point);
    }

    protected override void Awake()
    {
        _agent ??= GetComponent<NavAgent>();
        _onBaseSpeedChanged = _ => ApplySpeed();
        ApplyRotationMode();
    }

    protected override void OnEnable()
    {
        if (!_listensToBaseSpeed)
        {
            _baseMoveSpeed.ValueChanged += _onBaseSpeedChanged!;
            _listensToBaseSpeed = true;
        }
        ApplySpeed();
    }

    protected override void Start() => ApplySpeed();

    protected override void OnDisable()
    {
        if (!_listensToBaseSpeed) return;
        _baseMoveSpeed.ValueChanged -= _onBaseSpeedChanged!;
        _listensToBaseSpeed = false;
    }

    protected override void Update()
    {
        if (_agent is null) return;
        Rotate();
        if (_reachedDestination) return;
        if (HasArrived(_agent)) ReportArrival();
        else if (IsHeldOffNearby(_agent))
        {
            // Stand where the crowd let it get to, instead of walking into the others on the spot.
            _agent.ResetPath();
            ReportArrival();
        }
    }

    private bool IsHeldOffNearby(NavAgent agent)
    {
        if (agent.PathPending) return false;
        float remaining = agent.RemainingDistance;
        if (remaining > _crowdedArrivalDistance) return false;
        // A centimetre closer is progress; anything less is being held off.
        if (remaining < _closest - 0.01f)
        {
            _closest = remaining;
            _heldOffFor = 0f;
            return false;
        }
        _heldOffFor += World.Time.DeltaTime;
        return _heldOffFor >= _crowdedArrivalSeconds;
    }

    private void Rotate()
    {
        if (_rotationUpdater != RotationUpdater.Controller) return;
        var velocity = _agent!.Velocity;
        if (velocity.LengthSquared() <= TurnSpeedEpsilonSq) return;
        var target = MathUtil.LookRotation(velocity with { Y = 0f }, Vector3.UnitY);
        float allowed = _rotationSpeed * World.Time.DeltaTime;
        if (_moveSpeedAffectsRotationSpeed) allowed *= CurrentMoveSpeed;
        if (allowed <= 0f) return;
        var t = Transform;
        t.Rotation = MathUtil.RotateTowards(t.Rotation, target, allowed);
    }

    private static bool HasArrived(NavAgent agent) =>
        !agent.PathPending
        && agent.RemainingDistance <= agent.StoppingDistance + ArrivalTolerance
        && (!agent.HasPath || agent.Velocity == Vector3.Zero);

    private void ReportArrival()
    {
        _reachedDestination = true;
        // Taken before anyone runs: a listener that sends the character on keeps the callback it gives.
        var callback = OneTimeDestinationReachedCallback;
        OneTimeDestinationReachedCallback = null;
        DestinationReached?.Invoke();
        callback?.Invoke();
    }

    private void ApplySpeed()
    {
        if (_agent is not null) _agent.Speed = _moveIntensity * _baseMoveSpeed.Value;
    }

    private void ApplyRotationMode()
    {
        if (_agent is not null) _agent.UpdateRotation = _rotationUpdater == RotationUpdater.NavigationAgent;
    }
}
