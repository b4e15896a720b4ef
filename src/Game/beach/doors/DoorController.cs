using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>
/// A swinging door: it opens away from whoever steps into the doorway first and closes a while after
/// the last one has left. Somebody stepping in meanwhile keeps it open, or opens it again.
/// </summary>
public sealed class DoorController : Component
{
    internal TriggerCounter? _triggerCounter;
    internal Transform? _doorTransform;
    internal float _openAngle = 90f;
    internal float _openDuration = 0.5f;
    internal bool _invertDirection;
    internal Ease _openEase = Ease.Linear;
    internal float _openEaseOvershoot = 1f;
    internal float _closeDuration = 0.5f;
    internal Ease _closeEase = Ease.Linear;
    internal float _closeEaseOvershoot = 1f;
    internal float _closeDelay = 2f;

    // The countdown runs on the game clock from the per-frame step, so doors allocate nothing.
    [NonSerialized] private GameClockDeadline _closeCountdown;
    [NonSerialized] private bool _isOpen;
    [NonSerialized] private Action<GameObject>? _onFirstEnter;
    [NonSerialized] private Action<GameObject>? _onLastExit;

    public bool IsOpen => _isOpen;

    /// <summary>Whether the door is waiting to close.</summary>
    public bool IsClosing => _closeCountdown.IsRunning;

    /// <summary>Swings the door by the opening angle (negated for -1 or when inverted) from where it stands now.</summary>
    public void Open(int sign)
    {
        _isOpen = true;
        if (_doorTransform is null) return;
        _doorTransform.KillTweens();
        float angle = _openAngle * sign * (_invertDirection ? -1f : 1f);
        var target = _doorTransform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathUtil.Deg2Rad);
        _doorTransform.TweenLocalRotateTo(target, _openDuration).SetEase(_openEase, _openEaseOvershoot);
    }

    /// <summary>Swings the door back to its closed pose the shortest way.</summary>
    public void Close()
    {
        _isOpen = false;
        if (_doorTransform is null) return;
        _doorTransform.KillTweens();
        _doorTransform.TweenLocalRotateTo(Quaternion.Identity, _closeDuration).SetEase(_closeEase, _closeEaseOvershoot);
    }

    protected override void OnEnable()
    {
        if (_triggerCounter is null) return;
        _onFirstEnter ??= OnFirstEnter;
        _onLastExit ??= OnLastExit;
        _triggerCounter.OnFirstEnter.AddListener(_onFirstEnter);
        _triggerCounter.OnLastExit.AddListener(_onLastExit);
    }

    protected override void OnDisable()
    {
        if (_triggerCounter is null) return;
        _triggerCounter.OnFirstEnter.RemoveListener(_onFirstEnter!);
        _triggerCounter.OnLastExit.RemoveListener(_onLastExit!);
    }

    protected override void Update()
    {
        if (_closeCountdown.TakeIfPassed(World)) Close();
    }

    private void OnFirstEnter(GameObject other)
    {
        _closeCountdown.Stop();
        if (_isOpen) return;
        float side = Vector3.Dot(Transform.Position - other.Transform.Position, Transform.Forward);
        Open(side >= 0f ? 1 : -1);
    }

    private void OnLastExit(GameObject other)
    {
        if (_closeDelay <= 0f)
        {
            Close();
            return;
        }
        _closeCountdown.Start(World, _closeDelay);
    }
}
