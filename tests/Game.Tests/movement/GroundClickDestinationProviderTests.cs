/*
 * Checks that two fingers landing together send an agent to the ground under the first one, and
 * that a lone finger, a late second finger or a tap on the sky does not. The constructor connects
 * scripted touches, a fixed screen size, the ground, a camera and the agent, then steps one frame
 * so the components are running before a test presses anything. Tests turn world points into
 * pixels with the same camera.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Movement;

public class GroundClickDestinationProviderTests
{
    private readonly World _world = TestWorld.Create();
    private readonly ScriptedInputSource _input = new();
    private readonly CharacterControllerDestination _agent;
    private readonly Camera _camera;

    public GroundClickDestinationProviderTests()
    {
        _world.GetModule<InputModule>().Source = _input;
        _world.GetModule<UIModule>().Screen.Resize(540f, 960f);
        Ground();
        _camera = Camera(new Vector3(0f, 10f, -10f), new Vector3(0f, -0.35f, 1f)); // the top of the screen shows sky
        _agent = Agent(Vector3.Zero);
        _agent.GameObject.AddComponent<GroundClickDestinationProvider>(p => p._target = _agent);
        _world.Step(frames: 1);
    }

    private Vector2 PixelOf(Vector3 world)
    {
        // Uses the size given to Resize; the two must stay equal or touches land elsewhere.
        // Viewport Y grows upwards and pixel Y downwards, hence the flip: 0.25 becomes 0.75 × 960
        // = 720.
        var vp = _camera.WorldToViewportPoint(world, 540f / 960f);
        return new Vector2(vp.X * 540f, (1f - vp.Y) * 960f);
    }

    [Fact]
    public void Two_fingers_landing_send_the_agent_to_the_ground_under_the_first()
    {
        var target = new Vector3(2f, 0f, 3f);
        _input.Press(PixelOf(target), id: 0);
        // Both presses come before the next step, so they land in the same frame. The second is
        // far from the target, which shows that only the first finger picks the point.
        _input.Press(new Vector2(500f, 900f), id: 1);
        _world.StepSeconds(3f);
        Assert.True(Flat(_agent.Transform.Position, target) < 0.2f, $"{_agent.Transform.Position}");
    }

    [Fact]
    public void A_second_finger_joining_later_does_not_count_as_a_tap()
    {
        _input.Press(PixelOf(new Vector3(2f, 0f, 3f)), id: 0);
        _world.Step(frames: 2);
        _input.Press(new Vector2(500f, 900f), id: 1);
        _world.StepSeconds(1f);
        Assert.True(_agent.HasReachedDestination);
    }

    [Fact]
    public void One_finger_alone_changes_nothing()
    {
        _input.Press(PixelOf(new Vector3(2f, 0f, 3f)));
        _world.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, _agent.Transform.Position);
        Assert.True(_agent.HasReachedDestination);
    }

    [Fact]
    public void A_tap_on_the_sky_hits_nothing_and_changes_nothing()
    {
        _input.Press(new Vector2(270f, 5f), id: 0);
        // The second finger points down towards the ground, so it must not stand in for the first
        // one's miss.
        _input.Press(new Vector2(500f, 900f), id: 1);
        _world.StepSeconds(1f);
        Assert.True(_agent.HasReachedDestination);
        Assert.Equal(Vector3.Zero, _agent.Transform.Position);
    }
}
