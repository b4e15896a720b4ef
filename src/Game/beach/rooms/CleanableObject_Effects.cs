using Shoreline.Engine;

/// <summary>
/// Feedback while an object is cleaned: a few pulses (sound and vibration) spread over the cleaning
/// while the player cleans, and an effect with a sound when it is clean.
/// </summary>
public sealed class CleanableObject_Effects : Component
{
    internal CleanableObject? _cleanableObject;
    internal HapticsManager.HapticType _hapticType = HapticsManager.HapticType.LightImpact;
    internal int _hapticCount = 5;
    internal Transform? _effectPoint;
    internal string _playableId = "";
    internal string _completeAudioId = "";
    internal string _progressAudioId = "";
    [NonSerialized] internal int _currentHapticCount;

    [NonSerialized] private Action? _onProgress;
    [NonSerialized] private Action? _onFinished;

    public bool IsPlayerCleaning => _cleanableObject is not null && _cleanableObject.HasPlayerCleaning;

    protected override void OnEnable()
    {
        if (_cleanableObject is null) return;
        _onProgress ??= OnProgressChanged;
        _onFinished ??= OnCleaningFinished;
        _cleanableObject.CleaningProgressChanged += _onProgress;
        _cleanableObject.CleaningFinished += _onFinished;
    }

    protected override void OnDisable()
    {
        if (_cleanableObject is null) return;
        _cleanableObject.CleaningProgressChanged -= _onProgress;
        _cleanableObject.CleaningFinished -= _onFinished;
    }

    /// <summary>One pulse each time the level passes the next of <see cref="_hapticCount"/> even marks, at most one per change.</summary>
    private void OnProgressChanged()
    {
        if (_cleanableObject!.CleanLevel * _hapticCount <= _currentHapticCount) return;
        _currentHapticCount++;
        if (!IsPlayerCleaning) return;
        PlaySound(_progressAudioId, EffectPosition);
        if (_hapticType != HapticsManager.HapticType.None) HapticsManager.Haptic(_hapticType);
    }

    private void OnCleaningFinished()
    {
        _currentHapticCount = 0;
        var at = EffectPosition;
        // Asked, not required: a beach without the effects service simply shows nothing.
        if (!string.IsNullOrEmpty(_playableId)) PlayableManager.GetPool(_playableId)?.PlayAtPosition(at);
        if (IsPlayerCleaning) PlaySound(_completeAudioId, at);
    }

    private static void PlaySound(string audioId, System.Numerics.Vector3 at)
    {
        if (!string.IsNullOrEmpty(audioId) && AudioManager.IsInitialized) AudioManager.PlayAtPosition(audioId, at);
    }

    private System.Numerics.Vector3 EffectPosition => (_effectPoint ?? Transform).Position;
}
