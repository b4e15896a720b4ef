namespace Shoreline.Engine;

/// <summary>A scene load in progress. Progress runs to 0.9 while loading and holds there until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    private readonly int _frames;
    private int _elapsed;

    internal SceneLoadOperation(string sceneName, int buildIndex, LoadSceneMode mode, int frames)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        Mode = mode;
        _frames = frames;
    }

    public string SceneName { get; }
    public int BuildIndex { get; }
    public LoadSceneMode Mode { get; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; private set; }
    public Scene? Scene { get; private set; }

    public float Progress => IsDone ? 1f : _frames == 0 ? 0.9f : 0.9f * Math.Min(1f, _elapsed / (float)_frames);

    /// <summary>Raised in the activation frame just before the old scenes are unloaded.</summary>
    public event Action<SceneLoadOperation>? Activating;
    public event Action<SceneLoadOperation>? Completed;

    internal bool ReadyToActivate => _elapsed >= _frames && AllowSceneActivation;

    internal void AdvanceFrame()
    {
        if (_elapsed < _frames) _elapsed++;
    }

    internal void RaiseActivating() => Activating?.Invoke(this);

    internal void Complete(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
