using System.Collections;
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// Every scene change of the game: saves first (through <see cref="BeforeLoadScene"/>), loads the
/// next scene in the background, runs the caller's completion step at the moment the new scene
/// activates, and reports progress. Lives in the start scene's persistent objects, so its routine
/// runs across the change.
/// </summary>
public sealed class SceneLoader : Singleton<SceneLoader>
{
    /// <summary>Progress at which the engine holds a load until activation is allowed.</summary>
    public const float READY_PROGRESS = 0.9f;

    private SceneLoadOperation? _operation;

    public static event Action BeforeLoadScene
    {
        add => Events.BeforeLoadScene += value;
        remove => Events.BeforeLoadScene -= value;
    }

    public static event Action LoadingBegan
    {
        add => Events.LoadingBegan += value;
        remove => Events.LoadingBegan -= value;
    }

    public static event Action<float> LoadingProgressChanged
    {
        add => Events.LoadingProgressChanged += value;
        remove => Events.LoadingProgressChanged -= value;
    }

    public static event Action LoadingCompleted
    {
        add => Events.LoadingCompleted += value;
        remove => Events.LoadingCompleted -= value;
    }

    /// <summary>Whether a load is running.</summary>
    public static bool IsLoading => HasInstance && _instance!._operation is not null;

    private static SceneLoadEvents Events => World.Current.GetModule<SceneLoadEvents>();

    /// <summary>Loads the scene, replacing the current ones. <paramref name="onComplete"/> runs in the activation frame, before the old scene is gone.</summary>
    public static void LoadSceneAsync(string sceneName, Action? onComplete) => _instance!.LoadSceneAsync_Internal(sceneName, onComplete);

    public static void LoadSceneAsync(int buildIndex, Action? onComplete) =>
        _instance!.LoadSceneAsync_Internal(_instance.World.Scenes.GetSceneName(buildIndex), onComplete);

    private void LoadSceneAsync_Internal(string sceneName, Action? onComplete)
    {
        if (_operation is not null)
        {
            Log.Warning($"Scene {sceneName} was not loaded: {_operation.SceneName} is still loading.", this);
            return;
        }
        var events = World.GetModule<SceneLoadEvents>();
        events.BeforeLoadScene?.Invoke();
        var operation = World.Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Single);
        operation.AllowSceneActivation = false;
        // The completion step switches the default save database; running it in the swap itself
        // leaves no frame in which a save could put the old scene's state into the new database.
        if (onComplete is not null) operation.Activating += _ => RunCompletion(onComplete);
        _operation = operation;
        StartRoutine(FollowLoad(operation, events));
    }

    private IEnumerator FollowLoad(SceneLoadOperation operation, SceneLoadEvents events)
    {
        events.LoadingBegan?.Invoke();
        while (operation.Progress < READY_PROGRESS)
        {
            events.LoadingProgressChanged?.Invoke(operation.Progress);
            yield return null;
        }
        operation.AllowSceneActivation = true;
        while (!operation.IsDone) yield return null;
        _operation = null;
        events.LoadingProgressChanged?.Invoke(1f);
        events.LoadingCompleted?.Invoke();
    }

    private void RunCompletion(Action onComplete)
    {
        try
        {
            onComplete();
        }
        catch (Exception e)
        {
            Log.Error($"Exception in the completion step of a scene load: {e}", this);
        }
    }
}
