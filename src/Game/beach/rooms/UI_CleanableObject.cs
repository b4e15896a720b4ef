/*
 * Drives the bar from one cleanable object's events, to which it is subscribed while enabled.
 * Changes of clean level run through Refresh, which sets fill and visibility together. Cleaners
 * entering or leaving run through Scale, which replaces the tween in progress.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// A bar over a cleanable object that fills as it is cleaned, hidden while clean, and grows while the
/// player cleans it. It lives outside the part it hides, so it keeps listening while the bar is away.
/// </summary>
public sealed class UI_CleanableObject : Component
{
    internal CleanableObject? _cleanableObject;
    internal Image? _fillImage;
    internal Transform? _scaleTransform;
    internal GameObject? _parentObject;
    internal ObjectScaleTweenSettings _scaleUpSettings = new();
    internal ObjectScaleTweenSettings _scaleDownSettings = new() { EndScale = System.Numerics.Vector3.One };

    [NonSerialized] private Tween _scaleTween;
    [NonSerialized] private Action? _refresh;
    [NonSerialized] private Action<Worker_Cleaner>? _onEntered;
    [NonSerialized] private Action<Worker_Cleaner>? _onExited;

    protected override void OnEnable()
    {
        if (_cleanableObject is null) return;
        _refresh ??= Refresh;
        _onEntered ??= OnCleanerEntered;
        _onExited ??= OnCleanerExited;
        _cleanableObject.CleanerEntered += _onEntered;
        _cleanableObject.CleanerExited += _onExited;
        _cleanableObject.CleaningProgressChanged += _refresh;
        // Changes made while this was disabled raised no call here, so the current level is read
        // at once.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_cleanableObject is null) return;
        _cleanableObject.CleanerEntered -= _onEntered;
        _cleanableObject.CleanerExited -= _onExited;
        _cleanableObject.CleaningProgressChanged -= _refresh;
    }

    private void Refresh()
    {
        float level = _cleanableObject!.CleanLevel;
        // A level of 0.4 shows the bar 40% full; at 1 the parent object goes off, and the next
        // drop below 1 brings it back.
        _parentObject?.SetActive(level < 1f);
        if (_fillImage is not null) _fillImage.FillAmount = level;
    }

    private void OnCleanerEntered(Worker_Cleaner cleaner)
    {
        if (cleaner.IsPlayer) Scale(_scaleUpSettings);
    }

    private void OnCleanerExited(Worker_Cleaner cleaner)
    {
        if (cleaner.IsPlayer) Scale(_scaleDownSettings);
    }

    private void Scale(ObjectScaleTweenSettings settings)
    {
        if (_scaleTransform is null) return;
        // The player can leave before the growing tween has ended; left running, it would go on
        // writing the same scale as the shrinking one.
        if (_scaleTween.IsActive()) _scaleTween.Kill();
        _scaleTween = settings.CreateTween(_scaleTransform);
    }
}
