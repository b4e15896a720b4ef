/*
 * Checks the player as it is really assembled, from key presses through movement to unit stats,
 * animation and the movement tutorial. The Player helper builds it with a camera inside a loaded
 * scene; tests then hold keys on the scripted source, step the world and read the parts through
 * the returned handle. The camera looks along +Z, so W walks towards +Z and D towards +X.
 */
using System.Numerics;
using QuorGames;
using QuorGames.CombatSystem;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Movement;

public class PlayerPrefabTests
{
    private readonly World _world = TestWorld.Create();
    private readonly ScriptedInputSource _source = new();

    public PlayerPrefabTests() => _world.GetModule<InputModule>().Source = _source;

    /// <summary>
    /// Relies on LoadSceneNow running its callback before it returns; otherwise the default handle
    /// would be handed back. The layers are registered first because the player is put on one of
    /// them. The global prefix is needed since this method has the same name as the type.
    /// </summary>
    private PlayerHandle Player(global::Player? values = null)
    {
        PlayerHandle player = default;
        GameLayers.Register();
        _world.Scenes.LoadSceneNow("walk", _ =>
        {
            var root = new GameObject("root").Transform;
            player = global::Player.Build(new SceneBuilder("test", root, []), values ?? new global::Player());
            Camera(new Vector3(0f, 9.5f, -11.5f), new Vector3(0f, -0.6f, 1f));
        });
        return player;
    }

    [Fact]
    public void The_player_is_a_unit_with_a_move_speed_and_a_stack_capacity()
    {
        var speed = new FloatAsset { _value = 5f };
        var player = Player(new() { MoveSpeedAsset = speed, StackCapacity = 12 });
        Assert.Equal(5f, player.Unit.GetStat<float>(UnitStatType.MoveSpeed)!.Value);
        Assert.Equal(12, player.Unit.GetStat<int>(UnitStatType.StackCapacity)!.Value);
        Assert.Equal("Player", player.Root.GameObject.Tag);
        Assert.Equal(GameLayers.Player, player.Root.GameObject.Layer);

        speed.Value = 6f; // an upgrade
        // The controller reads its speed through the asset and keeps no copy from build time, so a
        // later change reaches a player that already exists.
        Assert.Equal(6f, player.Controller.BaseMoveSpeed);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void Holding_up_walks_away_from_the_camera_at_the_move_speed_facing_the_way()
    {
        // A yaw of 180 starts the player facing the camera, so it has to turn right round to end
        // at heading 0.
        var player = Player(new() { MoveSpeed = 4.5f, Yaw = 180f });
        _source.HoldKey(Key.W);
        _world.StepSeconds(1f);
        // The full 4.5 units in one second, with hardly any drift in X, show that walking does not
        // wait for the turn or curve along with it.
        Assert.Equal(4.5f, player.Root.Position.Z, 2);
        Assert.InRange(player.Root.Position.X, -0.01f, 0.01f);
        Assert.Equal(0f, Heading(player.Root.Rotation), 1);
        Assert.True(player.Intensity.IsMoving);
        Assert.Equal("Walk", player.Look.Animator.GetCurrentStateInfo(0).Name);
        // The animator receives the speed in units a second, not the intensity between 0 and 1.
        Assert.Equal(4.5f, player.Look.Animator.GetFloat(CharacterAnimation.Speed));

        _source.ReleaseKey(Key.W);
        // Gives the animator time to get back from Walk to Idle.
        _world.StepSeconds(0.3f);
        Assert.Equal("Idle", player.Look.Animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(0f, player.Look.Animator.GetFloat(CharacterAnimation.Speed));
    }

    [Fact]
    public void A_speed_modifier_speeds_the_player_up_for_its_lifetime()
    {
        var player = Player(new() { MoveSpeed = 4f });
        player.Unit.AddStatModifier(new UnitStatModifierFloat
        {
            TargetUnitStatType = UnitStatType.MoveSpeed,
            Type = UnitStatModifierType.Multiplicative,
            ModifierValue = 2f,
            _time = 1f,
        });
        _source.HoldKey(Key.D);
        _world.StepSeconds(1f);
        // Doubled speed covers 4 × 2 = 8 units in the modifier's one second. The next second at
        // plain speed adds 4, for about 12. The ranges reach half a unit lower to allow for frames
        // around the start and the expiry.
        Assert.InRange(player.Root.Position.X, 7.5f, 8f);
        _world.StepSeconds(1f);
        Assert.InRange(player.Root.Position.X, 11.5f, 12f);
    }

    [Fact]
    public void A_player_built_into_a_running_scene_walks_from_its_first_frame()
    {
        GameLayers.Register();
        Camera(new Vector3(0f, 9.5f, -11.5f), new Vector3(0f, -0.6f, 1f));
        // Built straight into the world, with no scene load around it, so the player has to start
        // up properly by itself.
        var player = global::Player.Build(new SceneBuilder("test", new GameObject("root").Transform, []), new global::Player { MoveSpeed = 3f });
        _source.HoldKey(Key.A);
        _world.StepSeconds(1f);
        Assert.Equal(-3f, player.Root.Position.X, 2);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_paused_animation_stands_still_while_the_player_walks_and_follows_again_after_play()
    {
        var player = Player(new() { MoveSpeed = 4f });
        var feed = player.Root.GameObject.GetComponent<CharacterAnimationController>()!;
        _source.HoldKey(Key.W);
        _world.Step(frames: 2);
        feed.Pause();
        _world.Step(frames: 5);
        // Pausing drops the animator's speed to 0 and does not freeze the last value.
        Assert.Equal(0f, player.Look.Animator.GetFloat(CharacterAnimation.Speed));
        // Seven frames at 4 units a second cover about 0.47 units, so the walk went on through the
        // pause.
        Assert.True(player.Root.Position.Z > 0.4f);

        feed.Play();
        _world.Step(frames: 1);
        // One frame is enough for the feed to send the real speed again, as the key is still held.
        Assert.Equal(4f, player.Look.Animator.GetFloat(CharacterAnimation.Speed));
    }

    [Fact]
    public void A_dead_player_does_not_walk()
    {
        var player = Player();
        // Movement depends on the unit being alive; the key held for a whole second has to be
        // ignored.
        player.Unit.SetAlive(false);
        _source.HoldKey(Key.W);
        _world.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, player.Root.Position);
    }

    [Fact]
    public void The_first_push_raises_the_movement_event_and_ends_the_tutorial()
    {
        using var folder = new TempFolder();
        var world = TestWorld.Create(dataPath: folder.Path);
        // This test makes a second world with a save folder, so the scripted source must be
        // connected again; the constructor did that only for the first world.
        world.GetModule<InputModule>().Source = _source;
        SaveSystemFixture.Add(world);
        PlayerHandle player = default;
        MovementTutorialHandles tutorial = default;
        world.Scenes.LoadSceneNow("walk", _ =>
        {
            var root = new GameObject("root").Transform;
            player = global::Player.Build(new SceneBuilder("test", root, []), new global::Player());
            // The tutorial gets the very event that the built player raises, which is the only
            // link between the two here.
            tutorial = MovementTutorialBuilder.Build(root, new() { MovementInputReceived = player.MovementInputReceived });
        });
        // Past the three-second delay, with no key held, so the hint must be up before the first
        // push.
        world.StepSeconds(3.5f);
        Assert.True(tutorial.Hint.GameObject.ActiveInHierarchy);
        world.Step(frames: 30); // the hint animates without trouble

        _source.HoldKey(Key.W);
        world.Step(frames: 2);

        Assert.False(tutorial.Hint.GameObject.ActiveInHierarchy);
        Assert.True(tutorial.Tutorial.MovementLearned);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void A_walking_frame_allocates_nothing()
    {
        Player();
        void Square()
        {
            foreach (var key in new[] { Key.W, Key.D, Key.S, Key.A })
            {
                _source.HoldKey(key);
                _world.Step(frames: 30);
                _source.ReleaseKey(key);
            }
        }
        Square();
        Square(); // past first-use growth of buffers
        // Taken after the warm-up, and counts only what this thread allocates.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The keys are written out because Square creates a new key array at each call, which
        // would show up in the count.
        _source.HoldKey(Key.W);
        _world.Step(frames: 30);
        _source.ReleaseKey(Key.W);
        _source.HoldKey(Key.D);
        _world.Step(frames: 30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
