/*
 * Drives a headless test world frame by frame and checks which life-cycle hooks components get,
 * and in what order. Recorder components append each hook to a shared journal, and Calls turns
 * that journal into one string to compare. Creating, activating or enabling an object acts at
 * once, while Start, the updates and destruction wait for a world step. Each test creates its
 * world before its first GameObject, because the constructor is given no world. Small private
 * components cover spawning, throwing, self-destruction and counting physics steps.
 */
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Joins the hooks with spaces and empties the journal, so each assertion sees only the calls
    /// made since the previous one.
    /// </summary>
    private static string Calls(List<string> journal)
    {
        var s = string.Join(" ", journal);
        journal.Clear();
        return s;
    }

    [Fact]
    public void A_component_on_an_active_object_walks_the_whole_life_cycle_in_order()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddRecorder(journal, "a");
        Assert.Equal("a:Awake a:OnEnable", Calls(journal));

        // The physics step comes before first-active calls, so physics starts one frame later.
        world.Step(0.02f);
        Assert.Equal("a:Start a:Update a:LateUpdate", Calls(journal));
        // The first frame's physics step came due before Start had run, so it was not delivered.
        // This second 0.02 s frame brings the first FixedUpdate the component can receive.
        world.Step(0.02f);
        Assert.Equal("a:FixedUpdate a:Update a:LateUpdate", Calls(journal));

        // Destroy only marks the object. It stays alive and gets one more Update and LateUpdate,
        // and the teardown hooks follow at the end of that frame.
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive());
        // A 1 ms frame is too short to bring another 0.02 s physics step due, so no FixedUpdate
        // appears in the expected string.
        world.Step(0.001f);
        Assert.Equal("a:Update a:LateUpdate a:OnDisable a:OnDestroy", Calls(journal));
        Assert.False(go.IsAlive());
    }

    /// <summary>
    /// Switching off takes effect before the frame, so no Update follows. Switching off and on
    /// again repeats OnDisable and OnEnable but neither Awake nor Start. Destroying is deferred, so
    /// the component still gets its updates first.
    /// </summary>
    [Theory]
    // what is done to the object, then the calls it gets over the next frame
    [InlineData("deactivate", "a:OnDisable")]
    [InlineData("disable", "a:OnDisable")]
    [InlineData("deactivate+activate", "a:OnDisable a:OnEnable a:Update a:LateUpdate")]
    [InlineData("disable+enable", "a:OnDisable a:OnEnable a:Update a:LateUpdate")]
    [InlineData("destroy-component", "a:Update a:LateUpdate a:OnDisable a:OnDestroy")]
    public void Changes_to_a_running_component_give_the_expected_calls(string change, string expected)
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var go = new GameObject("a");
        var rec = go.AddRecorder(journal, "a");
        // Gets Awake, OnEnable and Start out of the way, so that the journal holds only what the
        // change causes.
        world.Step(0.001f);
        journal.Clear();

        switch (change)
        {
            case "deactivate": go.SetActive(false); break;
            case "disable": rec.Enabled = false; break;
            case "deactivate+activate": go.SetActive(false); go.SetActive(true); break;
            case "disable+enable": rec.Enabled = false; rec.Enabled = true; break;
            case "destroy-component": EngineObject.Destroy(rec); break;
        }
        world.Step(0.001f);
        Assert.Equal(expected, Calls(journal));
    }

    [Fact]
    public void Components_on_inactive_objects_exist_but_get_no_calls_until_activated()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        // The child's own active flag stays on. It is inactive only through its parent, which is
        // enough to hold back the Awake of a component added afterwards.
        child.Transform.SetParent(parent.Transform);
        child.AddRecorder(journal, "c");
        world.Step(frames: 3);
        Assert.Empty(journal);
        Assert.NotNull(parent.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Null(parent.GetComponentInChildren<Recorder>());

        // Awake and OnEnable run inside SetActive, since the journal is checked before the next
        // step. Start still waits for a frame.
        parent.SetActive(true);
        Assert.Equal("c:Awake c:OnEnable", Calls(journal));
        world.Step(0.001f);
        Assert.Equal("c:Start c:Update c:LateUpdate", Calls(journal));
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_started_until_enabled()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var go = new GameObject("a");
        // The object is off while the component is added, so Enabled can be cleared before
        // activation would call OnEnable.
        go.SetActive(false);
        var rec = go.AddRecorder(journal, "a");
        rec.Enabled = false;
        go.SetActive(true);
        world.Step(frames: 2);
        // Awake depends only on the object being active. OnEnable and Start also need the
        // component to be enabled, so two frames pass without them.
        Assert.Equal("a:Awake", Calls(journal));
        rec.Enabled = true;
        world.Step(0.001f);
        Assert.Equal("a:OnEnable a:Start a:Update a:LateUpdate", Calls(journal));
    }

    [Fact]
    public void In_a_scene_every_creation_runs_before_any_enabled_or_first_active_call()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        world.Scenes.Register("level", scene =>
        {
            var a = new GameObject("a");
            a.AddRecorder(journal, "a");
            var b = new GameObject("b");
            b.Transform.SetParent(a.Transform);
            b.AddRecorder(journal, "b");
            new GameObject("c").AddRecorder(journal, "c");
            // Runs inside the builder and shows that hooks are held back until the builder
            // returns, unlike AddRecorder on an active object outside a load, which calls Awake at
            // once.
            Assert.Empty(journal);
        });
        world.Scenes.LoadSceneNow("level");
        // The hooks run in passes over the whole scene, so an OnEnable can rely on each object of
        // the scene having had its Awake. Within a pass the order is that of creation.
        Assert.Equal("a:Awake b:Awake c:Awake a:OnEnable b:OnEnable c:OnEnable", Calls(journal));
        world.Step(0.001f);
        Assert.Equal("a:Start b:Start c:Start a:Update b:Update c:Update a:LateUpdate b:LateUpdate c:LateUpdate", Calls(journal));
    }

    [Fact]
    public void Objects_made_during_a_frame_start_at_the_next_frame_and_update_in_creation_order()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var spawner = new GameObject("s").AddComponent<Spawner>();
        // Setting this after AddComponent is early enough, because the spawner first reads it in
        // Update.
        spawner.Journal = journal;
        world.Step(0.001f);
        // The spawned object gets Awake and OnEnable in the middle of the frame, but it joins the
        // Start and update passes only from the next frame.
        Assert.Equal("x:Awake x:OnEnable", Calls(journal));
        world.Step(0.001f);
        Assert.Equal("x:Start x:Update x:LateUpdate", Calls(journal));
    }

    private sealed class Spawner : Component
    {
        public List<string> Journal = new();
        /// <summary>
        /// Limits the spawner to one object. Without it the second frame would add another Awake
        /// and OnEnable to the journal.
        /// </summary>
        private bool _done;

        protected internal override void Update()
        {
            if (_done) return;
            _done = true;
            new GameObject("x").AddRecorder(Journal, "x");
        }
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_with_disabled_calls_before_destruction_calls()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var p = new GameObject("p");
        p.AddRecorder(journal, "p");
        var c = new GameObject("c");
        c.Transform.SetParent(p.Transform);
        c.AddRecorder(journal, "c");
        world.Step(0.001f);
        journal.Clear();

        EngineObject.Destroy(p);
        world.Step(0.001f);
        // Both objects finish the frame, then OnDisable goes through the whole subtree before the
        // first OnDestroy, parent before child in each pass.
        Assert.Equal("p:Update c:Update p:LateUpdate c:LateUpdate p:OnDisable c:OnDisable p:OnDestroy c:OnDestroy", Calls(journal));
        Assert.False(c.IsAlive());
        Assert.Empty(world.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_others_still_run()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        // Created first, so its Update throws before the good component's turn in the same pass.
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddRecorder(journal, "g");
        world.Step(frames: 2);
        Assert.Contains("g:Update", journal);
        // Two frames give two errors: a component that throws is not switched off and is called
        // again in the next frame.
        Assert.Equal(2, world.Errors().Count(e => e.Contains("boom")));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Application_pause_reaches_every_created_component()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        new GameObject("a").AddRecorder(journal, "a");
        journal.Clear();
        // Delivered at once, without a step, and to a component whose Start has not run yet.
        world.SendApplicationPause(true);
        Assert.Equal("a:Pause(True)", Calls(journal));
        Assert.True(world.Application.IsPaused);
    }

    [Fact]
    public void Fixed_steps_follow_game_time_at_fifty_a_second()
    {
        var world = TestWorld.Create();
        var counter = new GameObject("a").AddComponent<FixedCounter>();
        // The first frame lasts 1/60 s, less than the 0.02 s physics step, so Start runs before
        // the first step is due and no step goes uncounted.
        world.Step(frames: 60); // one second
        Assert.Equal(50, counter.Steps);
        world.Time.TimeScale = 0;
        world.Step(frames: 60);
        Assert.Equal(50, counter.Steps);
    }

    [Theory]
    [InlineData(0.2f, 15, 150)] // a hitch of 0.2 s a frame: ten steps every frame
    [InlineData(1f, 3, 50)] // a stall beyond the longest frame: both clocks take 1/3 s a frame
    public void Physics_keeps_up_with_game_time_on_long_frames(float frameTime, int frames, int steps)
    {
        var world = TestWorld.Create();
        var counter = new GameObject("a").AddComponent<FixedCounter>();
        // A frame of zero length runs Start without moving the clocks. Otherwise the physics steps
        // of the first long frame would come before Start and be missed: 140 instead of 150 in the
        // first case.
        world.Step(0f);
        world.Step(frames, frameTime);

        // 15 frames of 0.2 s make 3 s, or 150 steps of 0.02 s. Three frames capped at 1/3 s make 1
        // s, or 50 steps.
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(world.Time.Time, world.Time.FixedTime, 3);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void An_object_destroyed_during_its_own_creation_gets_no_enabled_call()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var go = new GameObject("dup");
        // Keeps both components waiting, so that one SetActive call wakes them in the order they
        // were added.
        go.SetActive(false);
        go.AddComponent<SelfDestroyer>();
        go.AddRecorder(journal, "r");
        go.SetActive(true);
        world.Step(0.001f);
        // The recorder still gets its Awake after the other component has destroyed the object,
        // but no OnEnable or updates. As it was never enabled, OnDestroy comes without an
        // OnDisable.
        Assert.Equal("r:Awake r:OnDestroy", Calls(journal));
    }

    [Fact]
    public void Switching_pooled_objects_on_and_off_allocates_nothing_once_warm()
    {
        TestWorld.Create();
        var parent = new GameObject("pooled");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        void Toggle()
        {
            parent.SetActive(false);
            parent.SetActive(true);
        }
        // The warm-up rounds let one-time allocations, such as buffers growing to size, happen
        // before the measurement.
        Toggle();
        Toggle();

        // Counts managed allocations of this thread only, so tests running in parallel don't
        // disturb the result. Toggle is called directly, never as a delegate, so it adds no
        // allocation of its own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Toggle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class SelfDestroyer : Component
    {
        protected internal override void Awake() => Destroy(GameObject);
    }
}
