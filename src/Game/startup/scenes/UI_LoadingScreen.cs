using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// Covers the screen while a scene loads: shown when loading begins, a progress bar that follows the
/// load, and a fade of the cover after the new scene is up. Each frame the cover's opacity and the
/// bar's fill take <see cref="CoverAlpha"/> and <see cref="ProgressFill"/>.
/// </summary>
public sealed class UI_LoadingScreen : Component
{
    internal GameObject? _loadingScreen;
    internal CanvasGroup? _backgroundImage;
    internal Image? _progressFill;
    internal float _disappearDelay = 0.3f;
    internal float _fadeDuration = 0.4f;
    internal float _progressSpeed = 2f;
    /// <summary>Seconds the cover stays up at the least, so a quick load does not flash it by.</summary>
    internal float _minimumShowTime;

    private LoadingScreenModel? _model;
    private Action? _began;
    private Action<float>? _progress;
    private Action? _completed;

    public bool IsShown
    {
        get => _loadingScreen is not null && _loadingScreen.ActiveSelf;
        set => _loadingScreen?.SetActive(value);
    }

    public float ProgressFill => _model?.Fill ?? 0f;
    public float CoverAlpha => _model?.CoverAlpha ?? 1f;
    public float CurrentProgress => _model?.CurrentProgress ?? 0f;

    protected override void Start()
    {
        _model = new LoadingScreenModel(_disappearDelay, _fadeDuration, _progressSpeed, IsShown, _minimumShowTime);
        _began = OnLoadingBegan;
        _progress = _model.SetProgress;
        _completed = _model.Complete;
        SceneLoader.LoadingBegan += _began;
        SceneLoader.LoadingProgressChanged += _progress;
        SceneLoader.LoadingCompleted += _completed;
        ShowModel();
    }

    protected override void Update()
    {
        if (_model is null || !_model.IsShown) return;
        _model.Tick(World.Time.DeltaTime);
        ShowModel();
        if (!_model.IsShown) IsShown = false;
    }

    protected override void OnDestroy()
    {
        if (_began is null) return;
        SceneLoader.LoadingBegan -= _began;
        SceneLoader.LoadingProgressChanged -= _progress!;
        SceneLoader.LoadingCompleted -= _completed!;
        _began = null;
    }

    private void OnLoadingBegan()
    {
        _model!.Begin();
        ShowModel();
        IsShown = true;
    }

    private void ShowModel()
    {
        if (_backgroundImage is not null) _backgroundImage.Alpha = _model!.CoverAlpha;
        if (_progressFill is not null) _progressFill.FillAmount = _model!.Fill;
    }
}
