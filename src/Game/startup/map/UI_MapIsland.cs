using System.Numerics;
using QuorGames;
using QuorGames.TweenExtensions;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// A level's island on the map as one big button: a tap does what the level offers now (the panel
/// of the level being played, of one to enter or of one to open). A locked island shakes and shows
/// a short "Locked" note instead, which fades after a moment. Everything runs on real time, like
/// the rest of the menus.
/// </summary>
public sealed class UI_MapIsland : Component
{
    internal UI_MapLevelButton _level = null!;
    internal Button _button = null!;

    /// <summary>What shakes on a locked tap: the island's picture.</summary>
    internal Transform _shaken = null!;
    internal CanvasGroup _lockedNote = null!;
    internal ObjectShakeTweenSettings _shake = new() { Duration = 0.4f, Strength = new Vector3(22f, 0f, 0f), Vibrato = 30, Randomness = 0f };
    internal float _noteSeconds = 1.1f;
    internal float _noteFadeDuration = 0.3f;

    private Action _tap = null!;
    private Action _hideNote = null!;
    private Vector3 _restPosition;

    /// <summary>Raised on each tap on a locked island.</summary>
    public event Action? LockedTapped;

    protected override void Awake()
    {
        _tap = Tap;
        _hideNote = HideNote;
        _restPosition = _shaken.LocalPosition;
        _lockedNote.GameObject.SetActive(false);
    }

    protected override void OnEnable() => _button.Clicked.AddListener(_tap);

    protected override void OnDisable()
    {
        _button.Clicked.RemoveListener(_tap);
        StopFeedback();
    }

    /// <summary>Does what a tap on the island does.</summary>
    public void Tap()
    {
        var state = _level.State;
        if (state.ShowsActive) _level.OnActiveLevelClick();
        else if (state.ShowsEnterable) _level.OnEnterableLevelClick();
        else if (state.ShowsOpenable) _level.OnOpenableLevelClick();
        else ShowLocked();
    }

    private void ShowLocked()
    {
        StopFeedback();
        _shaken.DOShakePosition(_shake).SetUpdate(true);
        _lockedNote.GameObject.SetActive(true);
        _lockedNote.Alpha = 1f;
        _lockedNote.TweenFade(0f, _noteFadeDuration).SetDelay(_noteSeconds).SetUpdate(true).OnComplete(_hideNote);
        LockedTapped?.Invoke();
    }

    private void StopFeedback()
    {
        _shaken.KillTweens();
        _shaken.LocalPosition = _restPosition;
        Tween.KillTweensOf(_lockedNote);
        HideNote();
    }

    private void HideNote() => _lockedNote.GameObject.SetActive(false);
}
