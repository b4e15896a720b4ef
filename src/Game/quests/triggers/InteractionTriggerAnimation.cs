using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>Scales a visual up when something enters its trigger and down when something leaves.</summary>
public class InteractionTriggerAnimation : Component
{
    internal SimpleTrigger? _simpleTrigger;
    internal Transform? _scaleTransform;
    internal float _upScaleDuration = 0.25f;
    internal float _downScaleDuration = 0.25f;
    internal Ease _upScaleEase = Ease.InOutSine;
    internal Ease _downScaleEase = Ease.InOutSine;
    internal float _upScale = 4f;
    internal float _downScale = 3f;

    [NonSerialized] private Tween _tween;

    protected override void OnEnable()
    {
        if (_simpleTrigger is null) return;
        _simpleTrigger.OnEnter += HandleEnter;
        _simpleTrigger.OnExit += HandleExit;
    }

    protected override void OnDisable()
    {
        if (_simpleTrigger is null) return;
        _simpleTrigger.OnEnter -= HandleEnter;
        _simpleTrigger.OnExit -= HandleExit;
    }

    private void HandleEnter(GameObject other) => ScaleTo(_upScale, _upScaleDuration, _upScaleEase);

    private void HandleExit(GameObject other) => ScaleTo(_downScale, _downScaleDuration, _downScaleEase);

    private void ScaleTo(float scale, float duration, Ease ease)
    {
        if (!_scaleTransform.IsAlive()) return;
        // A quick enter and exit must not leave two tweens fighting over one scale.
        _tween.Kill();
        _tween = _scaleTransform!.TweenScale(scale, duration).SetEase(ease);
    }
}
