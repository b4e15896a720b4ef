/*
 * Checks that unlocking an entry asks the attention camera to show a place, and in which cases no
 * request is made. Level loads a small scene holding the unlockable manager, the camera, the delay
 * helper and a station with the component under test. Tests then unlock entry A through the static
 * UnlockableManager and read the camera's static queue through Requests. The constructor adds the
 * save system first, so it is there before a scene loads.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;
using static Shoreline.Game.Tests.Unlocking.UnlockFixture;

namespace Shoreline.Game.Tests.Unlocking;

public class UnlockableCameraAttentionTests
{
    private readonly World _world = TestWorld.Create();
    /// <summary>
    /// Set by Level while the scene is built, so it is null until then, and a second Level call
    /// replaces it with a new object.
    /// </summary>
    private Transform _target = null!;

    public UnlockableCameraAttentionTests() => SaveSystemFixture.Add(_world);

    /// <summary>
    /// Loads a scene with the given entries and returns its attention component. The configure
    /// callback sets that component's fields, and besideStation puts an UnlockableObject for entry
    /// A on the same object.
    /// </summary>
    private UnlockableObjectCameraAttention Level(UnlockableDataObject[] entries, Action<UnlockableObjectCameraAttention> configure, bool besideStation = false)
    {
        UnlockableObjectCameraAttention attention = null!;
        _world.Scenes.LoadSceneNow("Level", _ =>
        {
            new GameObject("Unlockables").AddComponent<UnlockableManager>(m => m._unlockableDatabase = new UnlockableDatabase("level", entries));
            new GameObject("Attention").AddComponent<AttentionCamera>();
            new GameObject("Delays").AddComponent<DelayedAction>();
            _target = new GameObject("Reception").Transform;
            var go = new GameObject("Station");
            if (besideStation) go.AddComponent<UnlockableObject>(u => u._unlockableId = "A");
            attention = go.AddComponent<UnlockableObjectCameraAttention>(a =>
            {
                // The settings are filled in before configure runs, so a test can change or
                // replace them.
                a._attentionCameraSettings = new AttentionCameraSettings { TargetTransform = _target };
                configure(a);
            });
            // The objects loader is created last, after the objects it is to load, in the same
            // order that the level scenes are tested for.
            new GameObject("SceneObjectsLoader").AddComponent<SceneObjectsLoader>();
        });
        return attention;
    }

    /// <summary>
    /// Reads the waiting requests without removing them. The query runs anew each time it is
    /// enumerated, so a result reflects the queue at that moment.
    /// </summary>
    private static IEnumerable<Transform?> Requests() => AttentionCamera.Queue.Select(r => r.TargetSettings.TargetTransform);

    [Fact]
    public void The_place_is_shown_when_its_entry_unlocks_during_play()
    {
        var attention = Level([Entry("A")], a => a._unlockableId = "A");
        _world.Step(frames: 1);
        Assert.True(attention._subscribed);
        // Subscribing alone must not queue anything; the request comes from the unlock that
        // follows.
        Assert.Empty(Requests());

        UnlockableManager.UnlockObject("A");

        Assert.Equal([_target], Requests());
        // No test sets this time, so 2 is the default of the settings class.
        Assert.Equal(2f, attention._attentionCameraSettings.AttentionTime);
    }

    [Fact]
    public void Waiting_one_frame_sends_the_request_on_the_next_frame()
    {
        Level([Entry("A")], a =>
        {
            a._unlockableId = "A";
            a._waitOneFrame = true;
        });
        UnlockableManager.UnlockObject("A");
        // With _waitOneFrame set, the unlock itself queues nothing, and the request appears only
        // after a step.
        Assert.Empty(Requests());

        _world.Step(frames: 1);
        Assert.Equal([_target], Requests());
    }

    [Fact]
    public void An_entry_already_open_at_load_is_not_shown_unless_asked_to_play_on_start()
    {
        var quiet = Level([Entry("A", true)], a => a._unlockableId = "A");
        _world.Step(frames: 2);
        // An entry that is open at load has no unlock left to wait for, so the component does not
        // subscribe.
        Assert.False(quiet._subscribed);
        Assert.Empty(Requests());

        Level([Entry("A", true)], a =>
        {
            a._unlockableId = "A";
            a._playOnStart = true;
        });
        _world.Step(frames: 2);
        // The second Level call has replaced _target, so this also shows that the single request
        // comes from the second scene.
        Assert.Equal([_target], Requests());
    }

    [Fact]
    public void The_entry_is_taken_from_the_unlockable_object_beside_it_when_left_empty()
    {
        // Nothing is configured, so the id can only come from the UnlockableObject on the same
        // object.
        var attention = Level([Entry("A")], _ => { }, besideStation: true);
        Assert.Equal("A", attention.UnlockableId);

        UnlockableManager.UnlockObject("A");
        Assert.Equal([_target], Requests());
    }

    [Fact]
    public void A_destroyed_requester_asks_for_nothing()
    {
        var attention = Level([Entry("A")], a => a._unlockableId = "A");
        EngineObject.Destroy(attention.GameObject);
        // The step lets the destruction finish. A subscription left behind would then put a
        // request in the queue on unlocking.
        _world.Step(frames: 1);

        UnlockableManager.UnlockObject("A");

        Assert.Empty(Requests());
    }

    [Fact]
    public void A_request_without_a_target_is_refused_and_a_waiting_one_is_not_queued_twice()
    {
        Level([Entry("A")], a => a._unlockableId = "A");
        var settings = new AttentionCameraSettings { TargetTransform = _target };

        AttentionCamera.EnqueueAttentionTarget(new AttentionCameraSettings(), null);
        AttentionCamera.EnqueueAttentionTarget(settings, null);
        // The same settings object is offered while its first request still waits, so it is
        // refused with a warning, whereas the missing target is logged as an error.
        AttentionCamera.EnqueueAttentionTarget(settings, null);

        Assert.Single(Requests());
        Assert.Contains(AttentionCamera.NULL_TARGET, _world.Errors());
        Assert.True(_world.Logger.Contains(LogLevel.Warning, AttentionCamera.ALREADY_QUEUED));
    }
}
