using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Physics;

/// <summary>A sea star on the sand that wriggles when stepped on, with a sound when the player does it.</summary>
public sealed class SeaStar : Component
{
    public const string ANIMATOR_STEP_NAME = "Step";

    internal string _soundEffectId = "";
    internal Animator? _animator;
    [NonSerialized] private readonly int ANIMATOR_STEP = Animator.StringToHash(ANIMATOR_STEP_NAME);

    protected override void OnTriggerEnter(Component other)
    {
        if (other is not Collider collider || !collider.GameObject.TryGetComponent<SeaStarStepper>(out var stepper)) return;
        _animator?.SetTrigger(ANIMATOR_STEP);
        if (stepper.IsPlayer && !string.IsNullOrEmpty(_soundEffectId) && AudioManager.IsInitialized) AudioManager.PlayAtPosition(_soundEffectId, Transform.Position);
    }
}
