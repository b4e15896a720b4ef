using Shoreline.Engine;

/// <summary>How fast the character on this object moves relative to its base speed, from whichever controller moves it.</summary>
public sealed class CharacterMoveIntensityTracker : MoveIntensitySource
{
    private const float MovingThreshold = 0.001f;

    internal IMovingObject? _movementController;

    public override float MoveIntensity
    {
        get
        {
            var mover = _movementController;
            if (mover is null) return 0f;
            float baseSpeed = mover.BaseMoveSpeed;
            // A character without a base speed cannot be moving relative to it.
            return baseSpeed > 0f ? mover.CurrentMoveSpeed / baseSpeed : 0f;
        }
    }

    public bool IsMoving => MoveIntensity > MovingThreshold;

    protected override void Awake() => _movementController ??= GetComponent<IMovingObject>();

    // Looked up again when first active: the controller may be added after the tracker.
    protected override void Start()
    {
        _movementController ??= GetComponent<IMovingObject>();
        if (_movementController is null)
            Log.Error($"{nameof(CharacterMoveIntensityTracker)} on '{Name}' finds nothing that moves the character.", this);
    }
}
