using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>
/// A queue actor that walks to its slot with its navigation mover and, once there, turns to face
/// along the line.
/// </summary>
public abstract class QueueActorNavmeshBase : QueueActor
{
    internal CharacterControllerDestination? _characterController;
    internal float _lookRotationAdjustDuration = 0.2f;
    internal Quaternion _standingRotation = Quaternion.Identity;
    [NonSerialized] internal Tween _standingRotationTween;

    [NonSerialized] private Action? _onReached;
    [NonSerialized] private CharacterControllerDestination? _listenedController;

    public CharacterControllerDestination? CharacterController => _characterController;

    /// <summary>Stops the turn in progress and walks to <paramref name="position"/> (no arrival callback).</summary>
    public virtual void UpdateDestination(Vector3 position)
    {
        StopStandingTurn();
        if (_characterController is null)
        {
            Log.Error($"{GetType().Name} on '{Name}' has no character controller to walk with.", this);
            return;
        }
        _characterController.SetDestination(position, null);
    }

    /// <summary>Remembers to look along <paramref name="direction"/> once arrived; a direction without length keeps the previous one.</summary>
    public virtual void UpdateLookDirection(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-10f) return;
        _standingRotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }

    protected override void OnEnable()
    {
        _characterController ??= GetComponent<CharacterControllerDestination>();
        if (_characterController is null) return;
        _onReached ??= OnCharacterControllerReachedDestination;
        _characterController.DestinationReached += _onReached;
        _listenedController = _characterController;
    }

    protected override void OnDisable()
    {
        StopStandingTurn();
        if (_listenedController is null) return;
        _listenedController.DestinationReached -= _onReached;
        _listenedController = null;
    }

    protected virtual void OnCharacterControllerReachedDestination()
    {
        StopStandingTurn();
        var mover = _characterController!.Transform;
        _standingRotationTween = mover.TweenRotateTo(_standingRotation, _lookRotationAdjustDuration);
        RaiseDestinationReachedEvent();
    }

    private void StopStandingTurn()
    {
        if (_standingRotationTween.IsActive()) _standingRotationTween.Kill();
        _standingRotationTween = default;
    }
}
