using System.Globalization;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// The experience bar: the level number, the experience towards the next level as text and as a
/// filler that is shortened from the right, and "MAX" once there is no further level to show. On a
/// new level the bar runs to full, then starts again from empty, so a level-up never reads as lost experience.
/// </summary>
public sealed class UI_XPDisplay : Component
{
    internal float _fillIncreaseDuration = 0.1f;
    internal float _fillDecreaseDuration = 0.25f;
    internal ObjectPunchScaleTweenSettings _levelTextScaleSettings = new();
    internal ObjectPunchScaleTweenSettings _progressTextScaleSettings = new();
    internal Text? _progressText;
    internal Text? _levelText;
    internal UIRect? _progressFillerParent;
    internal UIRect? _progressFiller;
    internal string _xpDisplayFormatString = "{0}/{1}";
    internal bool _showMaxIfCurrentLevelIsLessThanMax = true;
    /// <summary>How much of the bar is cut off at the maximum.</summary>
    internal float _maxLevelProgress;
    /// <summary>The cut of an empty bar: the bar's full width, taken when first active.</summary>
    internal float _minLevelProgress;
    internal string _maxLevelText = "MAX";
    internal CallbackList _xpChangeEvent = new();
    internal CallbackList _levelChangeEvent = new();

    // Run-time state: a copy of this display starts without it.
    [NonSerialized] private Tween _levelTextPunch;
    [NonSerialized] private Tween _progressTextPunch;
    [NonSerialized] private Tween _fillTween;
    [NonSerialized] private bool _shown;
    [NonSerialized] private int _shownLevelIndex;
    [NonSerialized] private float _pendingShortening;
    [NonSerialized] private Action? _onFilledForLevelUp;
    private Action? _onXpChanged;
    private Action? _onLevelChanged;

    protected override void OnEnable()
    {
        XPManager.XpChanged += _onXpChanged ??= OnXpChanged;
        XPManager.LevelChanged += _onLevelChanged ??= OnLevelChanged;
    }

    protected override void OnDisable()
    {
        if (_onXpChanged is not null) XPManager.XpChanged -= _onXpChanged;
        if (_onLevelChanged is not null) XPManager.LevelChanged -= _onLevelChanged;
    }

    protected override void Start()
    {
        _minLevelProgress = WidthOf(_progressFillerParent);
        _shownLevelIndex = XPManager.CurrentLevelIndex;
        UpdateProgress();
        UpdateLevelText();
        _shown = true;
        if (_levelText is not null) _levelTextPunch = ReusablePunch(_levelTextScaleSettings, _levelText);
        if (_progressText is not null) _progressTextPunch = ReusablePunch(_progressTextScaleSettings, _progressText);
    }

    protected override void OnDestroy()
    {
        _levelTextPunch.Kill();
        _progressTextPunch.Kill();
        _fillTween.Kill();
    }

    private void OnXpChanged()
    {
        _xpChangeEvent.Invoke();
        if (_shown) UpdateProgress();
    }

    private void OnLevelChanged()
    {
        _levelChangeEvent.Invoke();
        if (_shown) UpdateLevelText();
    }

    private void UpdateProgress()
    {
        if (XPManager.IsLastLevel())
        {
            SetProgressText(_maxLevelText, punchLevel: false);
            SetShortening(_maxLevelProgress);
            return;
        }
        if (_showMaxIfCurrentLevelIsLessThanMax && LevelManager.GetActiveLevel() < XPManager.CurrentLevel)
        {
            SetProgressText(_maxLevelText, punchLevel: true);
            SetShortening(_maxLevelProgress);
            return;
        }
        int from = XPManager.GetCurrentLevelData().XpThreshold;
        int to = XPManager.GetNextLevelData().XpThreshold;
        int xp = XPManager.XpResource.Amount;
        SetProgressText(string.Format(CultureInfo.InvariantCulture, _xpDisplayFormatString, xp, to), punchLevel: true);
        // Thresholds rise strictly; a flat step in a broken curve shows as a full bar rather than dividing by zero.
        float progress = to > from ? Math.Clamp((float)(xp - from) / (to - from), 0f, 1f) : 1f;
        SetShortening((1f - progress) * _minLevelProgress);
    }

    private void UpdateLevelText()
    {
        if (_levelText is not null) _levelText.Value = XPManager.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        if (_shown) _progressTextPunch.Restart();
    }

    private void SetProgressText(string text, bool punchLevel)
    {
        if (_progressText is not null) _progressText.Value = text;
        if (_shown && punchLevel) _levelTextPunch.Restart();
    }

    /// <summary>Cuts <paramref name="shortening"/> off the bar's right end: at once the first time, animated after.</summary>
    private void SetShortening(float shortening)
    {
        if (_progressFiller is null) return;
        _fillTween.Kill();
        if (!_shown)
        {
            _progressFiller.SizeDelta = _progressFiller.SizeDelta with { X = -shortening };
            return;
        }
        float current = -_progressFiller.SizeDelta.X;
        bool levelUp = XPManager.CurrentLevelIndex > _shownLevelIndex;
        _shownLevelIndex = XPManager.CurrentLevelIndex;
        if (levelUp && shortening > 0f)
        {
            // To full first; the new level's progress then grows from an empty bar.
            _pendingShortening = shortening;
            _fillTween = _progressFiller.TweenWidth(0f, _fillIncreaseDuration).OnComplete(_onFilledForLevelUp ??= RefillForNewLevel);
            return;
        }
        float duration = shortening < current ? _fillIncreaseDuration : _fillDecreaseDuration;
        _fillTween = _progressFiller.TweenWidth(-shortening, duration);
    }

    private void RefillForNewLevel()
    {
        if (_progressFiller is null) return;
        _progressFiller.SizeDelta = _progressFiller.SizeDelta with { X = -_minLevelProgress };
        _fillTween = _progressFiller.TweenWidth(-_pendingShortening, _fillIncreaseDuration);
    }

    private static Tween ReusablePunch(ObjectPunchScaleTweenSettings settings, Text text) =>
        settings.CreateTween(text.Transform).SetAutoKill(false).Pause();

    /// <summary>A box's width in canvas units: its own size when its anchors meet, else what the last layout gave it.</summary>
    private static float WidthOf(UIRect? rect)
    {
        if (rect is null) return 0f;
        if (rect.AnchorMin.X == rect.AnchorMax.X) return rect.SizeDelta.X;
        return rect.ScreenRect.Width / MathF.Max(rect.PixelScale.X, 1e-6f);
    }
}
