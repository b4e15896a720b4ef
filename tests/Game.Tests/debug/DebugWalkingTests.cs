/*
 * Walks the debug level with scripted keys and pointer presses and checks where the player and the
 * tap agent end up. Level builds beach, player and camera in a test world and hands back the input
 * source. A test then holds a key or presses a pixel, steps the world so that frames see the
 * input, and reads positions, animator state or allocated bytes.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Debug;

public class DebugWalkingTests
{
    [Theory]
    // stick x, stick y, camera forward x, z, expected ground direction x, z
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 1f, 0f, 0f, -1f)]
    public void The_stick_walks_relative_to_the_camera(float sx, float sy, float fx, float fz, float ex, float ez)
    {
        // The camera forward tilts down by 0.6, which must neither lift nor shorten the move:
        // forward (0, -0.6, 1) with the stick up still gives (0, 0, 1).
        var move = DebugJoystickWalker.CameraRelative(new Vector2(sx, sy), new Vector3(fx, -0.6f, fz));
        Assert.Equal(ex, move.X, 4);
        Assert.Equal(0f, move.Y);
        Assert.Equal(ez, move.Z, 4);
    }

    /// <summary>
    /// The scene is loaded at once, so the player can be looked up by name on the return line. The
    /// scripted source is in place before the first frame runs.
    /// </summary>
    private static (World World, ScriptedInputSource Input, Transform Player) Level()
    {
        var world = TestWorld.Create();
        var input = new ScriptedInputSource();
        world.GetModule<InputModule>().Source = input;
        GameLayers.Register();
        world.Scenes.LoadSceneNow("walk", _ =>
        {
            var b = new SceneBuilder("walk", new GameObject("root").Transform, []);
            BeachBounds.Build(b, Level1.Sand);
            var player = Player.Build(b, Level1.Start);
            BeachCamera.Build(b, Level1.View).Follow(player.Root);
        });
        return (world, input, world.Scenes.FindObject("Player")!.Transform);
    }

    [Fact]
    public void Holding_up_walks_away_from_the_camera_until_the_waterline_stops_the_player()
    {
        var (world, input, player) = Level();
        input.HoldKey(Key.W);
        world.StepSeconds(1f);
        // The range is on the Z position and not on the distance walked, so it also depends on
        // where Level1.Start lies.
        Assert.InRange(player.Position.Z, 3f, 5f); // about 4.5 m a second
        Assert.InRange(player.Position.X, -0.1f, 0.1f);

        // Seven seconds at about 4.5 m a second would cover some 31 m, so ending within a metre of
        // the edge shows a stop only while the waterline is nearer than that.
        world.StepSeconds(6f);
        float edge = Level1.Sand.Waterline;
        Assert.InRange(player.Position.Z, edge - 1f, edge);
        Assert.True(player.GetComponent<CharacterBody>()!.IsGrounded);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void The_look_turns_to_the_motion_and_the_animator_walks_then_stands()
    {
        var (world, input, player) = Level();
        var look = player.Find("Character")!;
        var animator = look.GameObject.GetComponent<Shoreline.Engine.Animation.Animator>()!;
        input.HoldKey(Key.D);
        world.StepSeconds(0.5f);
        // Between unit vectors a distance of 0.05 is an angle of about 3 degrees.
        Assert.True(Vector3.Distance(Vector3.UnitX, look.Forward) < 0.05f);
        Assert.Equal("Walk", animator.GetCurrentStateInfo(0).Name);

        input.ReleaseKey(Key.D);
        world.StepSeconds(0.2f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_walking_frame_allocates_nothing()
    {
        var (world, input, _) = Level();
        // Walk a small square: up, right, down, left, half a second each.
        void Square()
        {
            // This array is itself an allocation, so the measured part below spells out its keys
            // instead of calling Square.
            foreach (var key in new[] { Key.W, Key.D, Key.S, Key.A })
            {
                input.HoldKey(key);
                world.Step(frames: 30);
                input.ReleaseKey(key);
            }
        }
        Square();
        Square(); // past first-use growth of the physics and navigation buffers
        // The counter covers this thread alone. The single idle frame that follows puts standing
        // still in the measurement, and going from W to D with no frame between adds a turn.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(frames: 1);
        input.HoldKey(Key.W);
        world.Step(frames: 30);
        input.ReleaseKey(Key.W);
        input.HoldKey(Key.D);
        world.Step(frames: 30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_tap_on_the_ground_sends_the_debug_agent_there_and_a_drag_does_not()
    {
        var (world, input, player) = Level();
        var agent = DebugTapAgent.Spawn(world, player.Position);
        var ui = world.GetModule<Shoreline.Engine.UI.UIModule>();
        ui.Screen.Resize(540f, 960f);
        world.Step(frames: 2);
        var camera = world.GetModule<RenderRegistry>().MainCamera!;
        var target = new Vector3(-3f, 0f, -5f);
        var vp = camera.WorldToViewportPoint(target, 540f / 960f);
        // Viewport Y grows upwards and pixel Y downwards, hence the flip: a viewport point (0.5,
        // 0.75) becomes pixel (270, 240).
        var pixel = new Vector2(vp.X * 540f, (1f - vp.Y) * 960f);

        input.Press(pixel);
        world.Step(frames: 1);
        input.MoveTo(pixel + new Vector2(0f, 80f));
        world.Step(frames: 1);
        input.Release();
        world.Step(frames: 2);
        // A path still being worked out counts as well, otherwise a drag that had just sent the
        // agent off could pass unnoticed.
        Assert.False(agent.Agent!.HasPath || agent.Agent.PathPending);

        input.Press(pixel);
        world.Step(frames: 1);
        input.Release();
        world.StepSeconds(4f);
        var at = agent.Transform.Position;
        // Height is left out, so only the distance along the ground counts.
        Assert.True(new Vector2(at.X - target.X, at.Z - target.Z).Length() < 0.3f, $"{at}");
    }
}
