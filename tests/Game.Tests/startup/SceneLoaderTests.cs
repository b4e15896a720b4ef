/*
 * Checks the order of events and the completion step of SceneLoader during a scene change. The
 * constructor registers two scenes, keeps a loader alive across them, loads Home and only then
 * subscribes handlers that write to a shared log. Each test requests a load and usually steps
 * frames until it ends, then reads the log, the active scene or the logged messages. The events
 * are static but belong to the current world, which the last test relies on.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Startup;

public class SceneLoaderTests
{
    private readonly World _world = TestWorld.Create();
    private readonly List<string> _log = new();

    private sealed class Recorder : Component
    {
        public List<string>? Log;
        /// <summary>
        /// The log is assigned after AddComponent returns, so this works only because Awake is held
        /// back until the scene's build step has finished.
        /// </summary>
        protected override void Awake() => Log!.Add($"created in {GameObject.Scene.Name}");
    }

    public SceneLoaderTests()
    {
        // The order of registration gives the build indices used below: Home is 0 and Next is 1.
        _world.Scenes.Register("Home", _ => { });
        _world.Scenes.Register("Next", _ =>
        {
            _log.Add("build Next");
            new GameObject("thing").AddComponent<Recorder>().Log = _log;
        });
        // The loader must outlive the unloading of Home, because it is still running the load at
        // that point.
        SaveSystemFixture.AddConfigured<SceneLoader>("SceneLoader", l => l.GameObject.AddComponent<KeepAcrossScenes>());
        _world.Scenes.LoadSceneNow("Home");
        SceneLoader.BeforeLoadScene += () => _log.Add("before");
        SceneLoader.LoadingBegan += () => _log.Add("began");
        // Reports below 0.9 get one common text so that repeats can be merged; from 0.9 on the
        // value is kept, so an unexpected late report would break the expected list.
        SceneLoader.LoadingProgressChanged += p => _log.Add(p < 0.9f ? "progress" : $"progress {p}");
        SceneLoader.LoadingCompleted += () => _log.Add("completed");
    }

    private void OnComplete() => _log.Add($"onComplete, {_world.Scenes.ActiveScene.Name} still loaded");

    /// <summary>
    /// Stops after 100 frames, so a load that never ends fails the assertion instead of hanging the
    /// test.
    /// </summary>
    private void StepUntilLoaded()
    {
        for (int i = 0; i < 100 && SceneLoader.IsLoading; i++) _world.Step(frames: 1);
        Assert.False(SceneLoader.IsLoading);
    }

    [Fact]
    public void A_load_reports_in_order_and_runs_the_completion_step_before_the_new_scene_is_built()
    {
        SceneLoader.LoadSceneAsync("Next", OnComplete);
        StepUntilLoaded();

        // Drops each entry equal to the one before it, since the number of progress reports
        // depends on the frames a load takes. The count further down uses the full log to check
        // that there was more than one.
        var collapsed = _log.Where((e, i) => i == 0 || e != _log[i - 1]).ToList();
        Assert.Equal(
        [
            "before", "began", "progress",
            "onComplete, Home still loaded", "build Next", "created in Next",
            "progress 1", "completed",
        ], collapsed);
        Assert.True(_log.Count(e => e == "progress") > 1);
        Assert.Equal("Next", _world.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_completion_step_runs_in_the_frame_that_swaps_the_scenes()
    {
        // The starting values differ, so the test also fails if neither callback runs.
        int completedFrame = -1, unloadedFrame = -2;
        _world.Scenes.SceneUnloaded += s =>
        {
            if (s.Name == "Home") unloadedFrame = _world.Time.FrameCount;
        };
        SceneLoader.LoadSceneAsync("Next", () => completedFrame = _world.Time.FrameCount);
        StepUntilLoaded();

        Assert.Equal(completedFrame, unloadedFrame);
    }

    [Fact]
    public void A_second_request_while_loading_is_ignored_with_a_warning()
    {
        int completions = 0;
        SceneLoader.LoadSceneAsync("Next", () => completions++);
        _world.Step(frames: 2);
        // Adding 10 tells the callbacks apart: 1 means only the first ran, 11 means both did.
        SceneLoader.LoadSceneAsync(0, () => completions += 10);
        StepUntilLoaded();
        // Further frames would reveal a second request that had been queued instead of dropped.
        _world.Step(frames: 30);

        Assert.Equal(1, completions);
        Assert.Equal(1, _log.Count(e => e == "before"));
        Assert.Equal("Next", _world.Scenes.ActiveScene.Name);
        Assert.Contains(_world.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Home") && e.Message.Contains("still loading"));
    }

    [Fact]
    public void A_load_by_build_index_loads_that_scene()
    {
        SceneLoader.LoadSceneAsync(1, null);
        StepUntilLoaded();
        Assert.Equal("Next", _world.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_throwing_completion_step_is_logged_and_the_load_still_finishes()
    {
        SceneLoader.LoadSceneAsync("Next", () => throw new InvalidOperationException("boom"));
        StepUntilLoaded();
        Assert.Equal("Next", _world.Scenes.ActiveScene.Name);
        Assert.Contains(_world.Errors(), e => e.Contains("boom"));
        Assert.Contains("completed", _log);
    }

    [Fact]
    public void Listeners_of_another_world_hear_nothing()
    {
        int heard = 0;
        // Creating this world makes it the current one, so the handler below is attached to it.
        // MakeCurrent then switches back before the load is requested.
        var other = TestWorld.Create();
        SceneLoader.BeforeLoadScene += () => heard++;
        _world.MakeCurrent();

        SceneLoader.LoadSceneAsync("Next", null);

        Assert.Equal(0, heard);
        // Keeps the other world from being collected before the check, so its silence cannot come
        // from it being gone.
        GC.KeepAlive(other);
    }
}
