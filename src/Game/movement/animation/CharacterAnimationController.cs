using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>Feeds the character's walking speed (metres per second) into its animation state machine every frame.</summary>
public sealed class CharacterAnimationController : Component
{
    internal Animator? _animator;
    internal GameObject? _characterControllerObject;
    internal string _speedParameterName = "Speed";
    [NonSerialized] private ICharacterMovementController? _controller;
    [NonSerialized] private int _speedHash;

    protected override void Awake() => _controller = FindController();

    protected override void Start()
    {
        // Looked up again: the controller may be added after this component.
        _controller ??= FindController();
        if (_controller is null) Log.Error($"{nameof(CharacterAnimationController)} on '{Name}' finds no movement controller.", this);
        if (_animator is null) Log.Error($"{nameof(CharacterAnimationController)} on '{Name}' has no animator to feed.", this);
        _speedHash = Animator.StringToHash(_speedParameterName);
    }

    private ICharacterMovementController? FindController() =>
        (_characterControllerObject ?? GameObject).GetComponent<ICharacterMovementController>();

    protected override void Update()
    {
        if (_animator is not null && _controller is not null) _animator.SetFloat(_speedHash, _controller.CurrentMoveSpeed);
    }

    /// <summary>Stands the animation still and stops feeding it until <see cref="Play"/>.</summary>
    public void Pause()
    {
        _animator?.SetFloat(Animator.StringToHash(_speedParameterName), 0f);
        Enabled = false;
    }

    public void Play() => Enabled = true;
}
