using Shoreline.Engine;

/// <summary>
/// Splashy steps: a step sound only while the character's water effect shows. The step observer,
/// when set, calls <see cref="Step"/> on every footfall.
/// </summary>
public sealed class WaterStepSounds : Component
{
    internal GameObject? _waterEffectObject;
    internal string _stepSoundId = "";
    [Optional] internal CharacterStepObserver? _stepObserver;

    [NonSerialized] private Action? _step;

    public void Step()
    {
        if (_waterEffectObject is not null && _waterEffectObject.ActiveInHierarchy) AudioManager.Play(_stepSoundId);
    }

    protected override void OnEnable()
    {
        if (_stepObserver is null) return;
        _step ??= Step;
        _stepObserver.OnLeftStep += _step;
        _stepObserver.OnRightStep += _step;
    }

    protected override void OnDisable()
    {
        if (_stepObserver is null || _step is null) return;
        _stepObserver.OnLeftStep -= _step;
        _stepObserver.OnRightStep -= _step;
    }
}
