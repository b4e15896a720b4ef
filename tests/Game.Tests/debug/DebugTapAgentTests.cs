/*
 * Drives the debug agent through simulated pointer input in a stepped world: a known ground point
 * is projected to a screen pixel, then pressed once with a drag and once without. The drag comes
 * first, while the agent has no path, so any path seen after it must come from the drag.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.BeachWalk;

namespace Shoreline.Game.Tests.Debug;

public class DebugTapAgentTests
{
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
        // Viewport height is flipped for the pixel row: 0.25 becomes 0.75 * 960 = 720.
        var pixel = new Vector2(vp.X * 540f, (1f - vp.Y) * 960f);

        input.Press(pixel);
        world.Step(frames: 1);
        input.MoveTo(pixel + new Vector2(0f, 80f));
        world.Step(frames: 1);
        input.Release();
        world.Step(frames: 2);
        // A path still being computed counts as a failure too.
        Assert.False(agent.Agent!.HasPath || agent.Agent.PathPending);

        input.Press(pixel);
        world.Step(frames: 1);
        input.Release();
        world.StepSeconds(4f);
        var at = agent.Transform.Position;
        // Only ground distance is compared; height is ignored.
        Assert.True(new Vector2(at.X - target.X, at.Z - target.Z).Length() < 0.3f, $"{at}");
    }
}
