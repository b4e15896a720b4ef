/*
 * While enabled, copies the cleanable object's CleaningFinished and MadeDirty events into one
 * animator bool; a rise from 0 to 0.5 raises neither, so the bool stays as it was until the level
 * reaches 1.
 */
using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>Tells the object's animator whether it is clean.</summary>
public sealed class CleanableObject_AnimationController : Component
{
    public const string ANIMATOR_IS_CLEAN_NAME = "IsClean";
    public static readonly int ANIMATOR_IS_CLEAN = Animator.StringToHash(ANIMATOR_IS_CLEAN_NAME);

    internal CleanableObject? _cleanableObject;
    internal Animator? _animator;

    [NonSerialized] private Action? _onFinished;
    [NonSerialized] private Action? _onDirty;

    protected override void OnEnable()
    {
        if (_cleanableObject is null) return;
        // Kept in fields because OnDisable must remove the same delegates: a lambda written again
        // there would not match, and the handlers would stay subscribed.
        _onFinished ??= () => _animator?.SetBool(ANIMATOR_IS_CLEAN, true);
        _onDirty ??= () => _animator?.SetBool(ANIMATOR_IS_CLEAN, false);
        _cleanableObject.CleaningFinished += _onFinished;
        _cleanableObject.MadeDirty += _onDirty;
    }

    protected override void OnDisable()
    {
        if (_cleanableObject is null) return;
        _cleanableObject.CleaningFinished -= _onFinished;
        _cleanableObject.MadeDirty -= _onDirty;
    }
}
