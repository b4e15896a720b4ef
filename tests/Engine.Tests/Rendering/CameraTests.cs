/*
 * Checks the mapping between screen pixels and ground points, and the easing of the follow camera.
 * LookingDownAt supplies a tilted camera for the round-trip and follow tests, while the horizon
 * test uses one that looks level. Components are created only after TestWorld.Create.
 */
using System.Numerics;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera LookingDownAt(Vector3 target)
    {
        var go = new GameObject("cam");
        go.Transform.Position = new Vector3(0f, 10f, -10f);
        go.Transform.LookAt(target);
        return go.AddComponent<Camera>(c => c.FieldOfView = 50f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 0f, 2f)]
    [InlineData(-4f, 0f, -3f)]
    public void A_pixel_maps_back_to_the_ground_point_drawn_there(float x, float y, float z)
    {
        TestWorld.Create();
        var camera = LookingDownAt(Vector3.Zero);
        var screen = new Vector2(540f, 960f);
        var ground = new Vector3(x, y, z);
        var viewport = camera.WorldToViewportPoint(ground, screen.X / screen.Y);
        // Viewport y grows upward and pixel y grows downward, hence the flip: a viewport y of 0.75
        // becomes pixel row 240 of 960.
        var pixel = new Vector2(viewport.X * screen.X, (1f - viewport.Y) * screen.Y);

        Assert.True(camera.TryScreenPointToGround(pixel, screen, 0f, out var hit));
        Assert.True(Vector3.Distance(ground, hit) < 1e-3f, $"{hit}");
    }

    [Fact]
    public void A_pixel_above_the_horizon_never_meets_the_ground()
    {
        TestWorld.Create();
        var go = new GameObject("cam");
        go.Transform.Position = new Vector3(0f, 2f, 0f);
        var camera = go.AddComponent<Camera>(); // looking straight along +Z
        // Row 10 is near the top of the screen, so a level camera's ray through it points upward,
        // away from the ground.
        Assert.False(camera.TryScreenPointToGround(new Vector2(270f, 10f), new Vector2(540f, 960f), 0f, out _));
    }

    [Fact]
    public void The_follow_camera_keeps_its_starting_offset_and_catches_up()
    {
        var world = TestWorld.Create();
        var target = new GameObject("target").Transform;
        var camera = LookingDownAt(Vector3.Zero);
        camera.GameObject.AddComponent<CameraFollow>(f => f.Target = target);
        // Gives the follower a frame with the target at its starting place before the offset is
        // measured.
        world.Step(frames: 1);
        var offset = camera.Transform.Position - target.Position;

        target.Position = new Vector3(5f, 0f, 3f);
        world.Step(frames: 2);
        // The target jumped about 5.8 units, so a gap above 1 after two frames shows a gradual
        // approach.
        Assert.True(Vector3.Distance(camera.Transform.Position, target.Position + offset) > 1f); // eased, not snapped
        world.StepSeconds(2f);
        Assert.True(Vector3.Distance(camera.Transform.Position, target.Position + offset) < 0.01f);
    }
}
