using Shoreline.Engine;

/// <summary>
/// A step sound on every footfall the observer reports; the feet sound a little apart, so a walk
/// does not drone. Quiet while <see cref="_silentWhileActive"/> shows (the character wades and the
/// water's own steps take over), and where no audio manager runs: steps are too frequent to report.
/// </summary>
public sealed class FootstepSounds : Component
{
    internal CharacterStepObserver? _stepObserver;
    internal string _stepSoundId = "";
    internal float _leftPitch = 1f;
    internal float _rightPitch = 0.92f;
    [Optional] internal GameObject? _silentWhileActive;

    [NonSerialized] private Action? _left;
    [NonSerialized] private Action? _right;

    protected override void OnEnable()
    {
        if (_stepObserver is null) return;
        _left ??= LeftStep;
        _right ??= RightStep;
        _stepObserver.OnLeftStep += _left;
        _stepObserver.OnRightStep += _right;
    }

    protected override void OnDisable()
    {
        if (_stepObserver is null || _left is null || _right is null) return;
        _stepObserver.OnLeftStep -= _left;
        _stepObserver.OnRightStep -= _right;
    }

    private void LeftStep() => Step(_leftPitch);

    private void RightStep() => Step(_rightPitch);

    private void Step(float pitch)
    {
        if (!AudioManager.IsInitialized || (_silentWhileActive is not null && _silentWhileActive.ActiveInHierarchy)) return;
        AudioManager.Play(_stepSoundId, null, pitch);
    }
}
