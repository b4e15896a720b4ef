/*
 * Tests Singleton through a small Manager: a duplicate gives way to the live instance, and an
 * instance that is destroyed or belongs to another world counts as absent. World steps and scene
 * loads drive the destruction, because objects remain alive until the frame ends.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Singletons;

public class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        public int CreationSteps;

        /// <summary>
        /// Opens the base class's LiveInstance and HasInstance to the tests.
        /// </summary>
        public static Manager? Live => LiveInstance;
        public static bool Exists => HasInstance;

        protected override void OnCreated() => CreationSteps++;
    }

    /// <summary>
    /// Has no behaviour; it stands for the other components that share the duplicate's object.
    /// </summary>
    private sealed class Extra : Component
    {
    }

    [Fact]
    public void A_duplicate_skips_the_creation_step_and_its_whole_object_goes_at_frame_end()
    {
        var world = TestWorld.Create();
        var first = new GameObject("first").AddComponent<Manager>();
        var doomed = new GameObject("second");
        var child = new GameObject("child");
        child.Transform.SetParent(doomed.Transform, worldPositionStays: false);
        var extra = doomed.AddComponent<Extra>();

        var duplicate = doomed.AddComponent<Manager>();

        Assert.Equal(0, duplicate.CreationSteps);
        Assert.Same(first, Manager.Live);
        // The object is marked for destruction but still alive, so code later in the same frame
        // can still meet the duplicate.
        Assert.True(doomed.IsAlive() && doomed.IsDestroyPending);

        world.Step(frames: 1);

        Assert.False(doomed.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(extra.IsAlive());
        Assert.True(first.IsAlive());
        Assert.Equal(1, first.CreationSteps);
        Assert.Same(first, Manager.Live);
    }

    [Fact]
    public void After_its_scene_is_unloaded_the_next_manager_takes_over_silently()
    {
        var world = TestWorld.Create();
        world.Scenes.LoadSceneNow("level 1", _ => new GameObject("manager").AddComponent<Manager>());
        var old = Manager.Live;

        // Loading the second scene unloads the first, so the old manager must have given up its
        // place before the new one is created, or the new one would be taken for a duplicate.
        world.Scenes.LoadSceneNow("level 2", _ => new GameObject("manager").AddComponent<Manager>());

        Assert.NotNull(old);
        // The reference itself is not null; IsAlive is what tells that the manager has been
        // destroyed.
        Assert.False(old.IsAlive());
        Assert.NotSame(old, Manager.Live);
        Assert.Equal(1, Manager.Live!.CreationSteps);
        Assert.Empty(world.Logger.Entries);
    }

    [Fact]
    public void A_destroyed_instance_or_one_of_another_world_counts_as_absent()
    {
        var world = TestWorld.Create();
        var manager = new GameObject("manager").AddComponent<Manager>();
        EngineObject.Destroy(manager.GameObject);
        world.Step(frames: 1);
        Assert.False(Manager.Exists);
        Assert.Null(Manager.Live);

        new GameObject("manager").AddComponent<Manager>();
        Assert.True(Manager.Exists);
        // Nothing destroys the manager here: a new current world is enough to make it count as
        // absent.
        TestWorld.Create();
        Assert.False(Manager.Exists);
    }
}
