/*
 * Checks how scenes are registered, loaded, replaced and searched. A scene is a builder callback
 * registered under a name, and loading runs that callback to create its objects. LoadSceneNow does
 * so within the call, while LoadScene and LoadSceneAsync wait for a world step, and the async form
 * can also be held back before activation. Objects moved to the persistent scene outlive the scene
 * that made them.
 */
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Registration order gives the index, so "start" is scene 0. The list records each builder
    /// run, which shows when and how often a scene is built.
    /// </summary>
    private static World WithScenes(List<string> built)
    {
        var world = TestWorld.Create();
        world.Scenes.Register("start", _ => { built.Add("start"); new GameObject("keeper"); });
        world.Scenes.Register("level", _ => { built.Add("level"); new GameObject("rock"); });
        return world;
    }

    [Fact]
    public void Loading_a_scene_replaces_the_loaded_ones_but_keeps_persistent_objects()
    {
        var built = new List<string>();
        var world = WithScenes(built);
        var start = world.Scenes.LoadSceneNow(0);
        var keeper = GameObject.Find("keeper")!;
        var temp = new GameObject("temp");
        GameObject.DontDestroyOnLoad(keeper);

        world.Scenes.LoadScene("level");
        Assert.True(temp.IsAlive()); // loads wait for the next frame's activation point
        world.Step(frames: 1);

        Assert.False(temp.IsAlive());
        Assert.True(keeper.IsAlive());
        Assert.False(start.IsLoaded);
        Assert.Equal("level", world.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("rock"));
        // Each builder has run once, and "keeper" was carried over rather than built again.
        Assert.Equal(["start", "level"], built);
    }

    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var built = new List<string>();
        var world = WithScenes(built);
        world.Scenes.LoadSceneNow(0);
        world.Scenes.LoadFrames = 4;
        var op = world.Scenes.LoadSceneAsync("level");
        op.AllowSceneActivation = false;
        var events = new List<string>();
        // The handlers read the active scene when they are called, which shows on which side of
        // the switch each event falls: Activating before it, Completed after it.
        op.Activating += _ => events.Add($"activating:{world.Scenes.ActiveScene.Name}");
        op.Completed += _ => events.Add($"completed:{world.Scenes.ActiveScene.Name}");

        world.Step(frames: 2);
        // Loading fills the first 0.9 of the progress evenly over LoadFrames, so 2 of 4 frames
        // give 0.9 * 2 / 4 = 0.45.
        Assert.Equal(0.45f, op.Progress, 3);
        world.Step(frames: 10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("start", world.Scenes.ActiveScene.Name);

        op.AllowSceneActivation = true;
        world.Step(frames: 1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(["activating:start", "completed:level"], events);
        // The clock restarts at the activation within this frame, so the frame's own 1/60 s is not
        // counted.
        Assert.Equal(0, world.Time.TimeSinceSceneLoad, 3);
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_clear_error()
    {
        var world = WithScenes(new List<string>());
        // Refused in the call itself, not in the later frame that would do the load. Assert.Throws
        // wants the exact type, so an unknown name and a bad index must keep their different
        // exceptions.
        Assert.Throws<ArgumentException>(() => world.Scenes.LoadScene("nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadScene(7));
        Assert.Throws<ArgumentException>(() => world.Scenes.Register("start", _ => { }));
    }

    [Fact]
    public void Queries_find_components_on_inactive_objects_only_when_asked()
    {
        var world = TestWorld.Create();
        var go = new GameObject("x");
        go.AddComponent<Marker>();
        go.SetActive(false);
        var found = new List<Marker>();
        world.Scenes.FindAll(found);
        Assert.Empty(found);
        world.Scenes.FindAll(found, includeInactive: true);
        Assert.Single(found);
    }

    private sealed class Marker : Component
    {
    }

    [Fact]
    public void An_object_kept_across_loads_by_its_builder_is_still_created_with_the_scene()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        world.Scenes.Register("start", _ =>
        {
            var keeper = new GameObject("keeper");
            // Moves the object out of the scene being built before the recorder is added. Its
            // Awake must still wait for the builder to end, as the check below shows.
            GameObject.DontDestroyOnLoad(keeper);
            keeper.AddRecorder(journal, "k");
            Assert.Empty(journal);
        });
        world.Scenes.LoadSceneNow("start");
        Assert.Equal(["k:Awake", "k:OnEnable"], journal);
        Assert.Same(world.Scenes.Persistent, GameObject.Find("keeper")!.Scene);
    }
}
