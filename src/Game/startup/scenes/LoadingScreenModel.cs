/// <summary>
/// What the loading screen shows, advanced once a frame: whether it is shown, the progress bar's
/// fill (it grows towards the reported progress and drops at once) and the cover's opacity (held,
/// then faded out after completion). A load that completes at once still keeps the cover up for
/// the minimum time, so it never flashes by.
/// </summary>
public sealed class LoadingScreenModel
{
    private readonly float _disappearDelay;
    private readonly float _fadeDuration;
    private readonly float _progressSpeed;
    private readonly float _minimumShowTime;
    private bool _closing;
    private float _sinceCompleted;
    private float _sinceShown;

    /// <param name="minimumShowTime">Seconds from showing before the fade may begin, however soon the load completes.</param>
    public LoadingScreenModel(float disappearDelay, float fadeDuration, float progressSpeed, bool shown, float minimumShowTime = 0f)
    {
        _disappearDelay = disappearDelay;
        _fadeDuration = fadeDuration;
        _progressSpeed = progressSpeed;
        _minimumShowTime = minimumShowTime;
        IsShown = shown;
    }

    public bool IsShown { get; private set; }

    /// <summary>The bar's fill amount, 0 to 1.</summary>
    public float Fill { get; private set; }

    /// <summary>Opacity of the cover, 1 while loading, 0 when faded out.</summary>
    public float CoverAlpha { get; private set; } = 1f;

    /// <summary>The last reported progress: the bar's target.</summary>
    public float CurrentProgress { get; private set; }

    public void Begin()
    {
        IsShown = true;
        CurrentProgress = 0f;
        CoverAlpha = 1f;
        _closing = false;
        _sinceShown = 0f;
    }

    public void SetProgress(float progress) => CurrentProgress = progress;

    public void Complete()
    {
        CurrentProgress = 1f;
        _closing = true;
        _sinceCompleted = 0f;
    }

    public void Tick(float deltaTime)
    {
        if (!IsShown) return;
        _sinceShown += deltaTime;
        Fill = CurrentProgress > Fill ? Math.Clamp(Fill + _progressSpeed * deltaTime, 0f, 1f) : CurrentProgress;
        if (_closing) AdvanceFade(deltaTime);
    }

    private void AdvanceFade(float deltaTime)
    {
        _sinceCompleted += deltaTime;
        float fading = MathF.Min(_sinceCompleted - _disappearDelay, _sinceShown - _minimumShowTime);
        if (fading < 0f) return;
        if (fading < _fadeDuration)
        {
            CoverAlpha = 1f - fading / _fadeDuration;
            return;
        }
        CoverAlpha = 0f;
        IsShown = false;
        _closing = false;
    }
}
