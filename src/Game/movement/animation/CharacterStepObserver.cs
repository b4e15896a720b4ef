using Shoreline.Engine.Animation;

/// <summary>
/// Tells when a foot touches the ground: the walk clip's "LeftStep" and "RightStep" events call
/// <see cref="LeftStep"/> and <see cref="RightStep"/>. Footstep sounds and dust listen.
/// </summary>
public sealed class CharacterStepObserver : AnimatorEventReceiver
{
    public const string LEFT_STEP_EVENT = "LeftStep";
    public const string RIGHT_STEP_EVENT = "RightStep";

    public event Action? OnLeftStep;
    public event Action? OnRightStep;

    public void LeftStep() => OnLeftStep?.Invoke();

    public void RightStep() => OnRightStep?.Invoke();

    protected override void OnAnimatorEvent(AnimatorEvent e)
    {
        if (e.Name == LEFT_STEP_EVENT) LeftStep();
        else if (e.Name == RIGHT_STEP_EVENT) RightStep();
    }
}
