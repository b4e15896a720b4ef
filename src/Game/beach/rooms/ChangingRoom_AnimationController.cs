using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>Shows a room as busy a little after a customer starts changing, and as free a little after it has finished.</summary>
public sealed class ChangingRoom_AnimationController : Component
{
    public const string ANIMATOR_BUSY_NAME = "Busy";
    public static readonly int ANIMATOR_BUSY = Animator.StringToHash(ANIMATOR_BUSY_NAME);

    internal Animator? _animator;
    internal ChangingRoom? _changingRoom;
    internal float _setBusyDelay = 0.5f;
    internal float _setFreeDelay = 0.5f;

    // Each pending change waits on the game clock; nothing is scheduled elsewhere, so a busy beach allocates nothing.
    [NonSerialized] private GameClockDeadline _busyAt;
    [NonSerialized] private GameClockDeadline _freeAt;
    [NonSerialized] private Action? _onBegan;
    [NonSerialized] private Action? _onFinished;

    protected override void Start()
    {
        if (_changingRoom is null)
        {
            Log.Error($"{nameof(ChangingRoom_AnimationController)} on '{Name}' has no room to follow.", this);
            return;
        }
        _onBegan = () => _busyAt.Start(World, _setBusyDelay);
        _onFinished = () => _freeAt.Start(World, _setFreeDelay);
        _changingRoom.CustomerBeganChanging += _onBegan;
        _changingRoom.CustomerFinishedChanging += _onFinished;
    }

    protected override void OnDestroy()
    {
        if (_changingRoom is null || _onBegan is null) return;
        _changingRoom.CustomerBeganChanging -= _onBegan;
        _changingRoom.CustomerFinishedChanging -= _onFinished;
    }

    protected override void Update()
    {
        if (_busyAt.TakeIfPassed(World)) _animator?.SetBool(ANIMATOR_BUSY, true);
        if (_freeAt.TakeIfPassed(World)) _animator?.SetBool(ANIMATOR_BUSY, false);
    }
}
