/*
 * Checks the mapping from world points to screen pixels against three references: positions worked
 * out by hand, the engine camera's own viewport mapping, and view and perspective matrices built
 * here. Most tests go through NewCamera and Project, which converts the engine camera to a Raylib
 * one before projecting. The last test covers MainCameraProjector, which finds its camera and
 * screen size by itself.
 */
using System.Numerics;
using Shoreline.Desktop.Rendering;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Desktop;

public class ScreenProjectionTests
{
    private const float W = 800, H = 600;

    private static Camera NewCamera(Vector3 position, Vector3 lookAt, float fieldOfView = 60f)
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    private static (bool Ok, Vector2 Screen, float Depth) Project(Camera camera, Vector3 world)
    {
        // The near distance is passed separately, and the screen size is fixed at W by H, so
        // expected positions below are in that 800 by 600 space.
        bool ok = ScreenProjection.TryProject(RaylibCamera.From(camera), camera.NearClip, world, W, H, out var screen, out var depth);
        return (ok, screen, depth);
    }

    /// <summary>
    /// Compares in pixels: the default tolerance is a twentieth of a pixel, enough for float
    /// rounding only.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_point_ahead_lands_mid_screen_and_one_right_and_above_lands_right_and_higher()
    {
        TestWorld.Create();
        var camera = NewCamera(Vector3.Zero, Vector3.UnitZ);

        var ahead = Project(camera, new Vector3(0, 0, 10));
        var rightUp = Project(camera, new Vector3(2, 1, 10));
        // The field of view is vertical, so half of 60 degrees reaches the top edge: at depth 10
        // that is a height of 10 * tan(30°), about 5.77, which must land on row 0.
        var topEdge = Project(camera, new Vector3(0, 10 * MathF.Tan(30f * MathF.PI / 180f), 10));

        Assert.True(ahead.Ok);
        Near(new Vector2(W / 2, H / 2), ahead.Screen);
        Assert.Equal(10f, ahead.Depth, 3);
        Assert.True(rightUp.Screen.X > W / 2 && rightUp.Screen.Y < H / 2, $"{rightUp.Screen}");
        Assert.Equal(0f, topEdge.Screen.Y, 2);
    }

    /// <summary>
    /// The last point is ahead of the camera but too close, so a test of the sign of the depth
    /// alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(3f, 1f, -0.5f)]
    [InlineData(0f, 0f, 0.1f)]
    public void Points_behind_the_camera_or_inside_its_near_plane_do_not_project(float x, float y, float z)
    {
        TestWorld.Create();
        var camera = NewCamera(Vector3.Zero, Vector3.UnitZ);
        Assert.False(Project(camera, new Vector3(x, y, z)).Ok);
    }

    public static TheoryData<Vector3, Vector3, float, Vector3> Views => new()
    {
        { new(0f, 8.5f, -12.5f), new(0f, 0.8f, 3.5f), 50f, new(0.2f, 1.62f, 0.4f) },
        { new(3f, 2f, 1f), new(-4f, 0f, 9f), 70f, new(-2f, 1f, 6f) },
        { new(-5f, 12f, 4f), new(1f, 0f, 2f), 40f, new(2f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void It_agrees_with_the_engine_cameras_viewport_mapping(Vector3 eye, Vector3 lookAt, float fov, Vector3 point)
    {
        TestWorld.Create();
        var camera = NewCamera(eye, lookAt, fov);
        var viewport = camera.WorldToViewportPoint(point, W / H);

        var p = Project(camera, point);

        Assert.True(p.Ok);
        // Viewport coordinates run from 0 to 1 with Y upwards, while screen rows count downwards,
        // hence 1 - Y.
        Near(new Vector2(viewport.X * W, (1 - viewport.Y) * H), p.Screen);
        Assert.Equal(viewport.Z, p.Depth, 3);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void It_lands_where_the_3D_pass_view_and_perspective_matrices_put_the_point(Vector3 eye, Vector3 lookAt, float fov, Vector3 point)
    {
        TestWorld.Create();
        var camera = NewCamera(eye, lookAt, fov);
        var rl = RaylibCamera.From(camera);
        var view = Matrix4x4.CreateLookAt(rl.Position, rl.Target, rl.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(rl.FovY * MathF.PI / 180f, W / H, camera.NearClip, camera.FarClip);
        // System.Numerics multiplies row vectors from the left, so view comes before projection.
        // The point must first be moved into Raylib's space, because the camera values above are
        // already in it.
        var clip = Vector4.Transform(new Vector4(RaylibSpace.Point(point), 1f), view * projection);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;

        var p = Project(camera, point);

        // Dividing by W gave a range of -1 to 1 on both axes. Adding 1 and halving brings X to
        // 0..1, and Y is flipped as it points up.
        Near(new Vector2((ndc.X + 1) * 0.5f * W, (1 - ndc.Y) * 0.5f * H), p.Screen);
    }

    [Fact]
    public void The_main_camera_projector_uses_the_main_camera_and_the_UI_screen()
    {
        var world = TestWorld.Create();
        var screen = new UIScreen(400, 200);
        var projector = new MainCameraProjector(world.GetModule<RenderRegistry>(), screen);
        // No camera exists yet, so projecting must return false rather than throw.
        Assert.False(projector.TryProject(new Vector3(0, 0, 10), out _, out _));

        // Created after the projector, so the projector has to look the main camera up on each
        // call. The resize below asks the same of the screen size: the centre moves from (200,
        // 100) to (500, 250).
        NewCamera(Vector3.Zero, Vector3.UnitZ);
        Assert.True(projector.TryProject(new Vector3(0, 0, 10), out var centre, out _));
        Near(new Vector2(200, 100), centre);

        screen.Resize(1000, 500);
        projector.TryProject(new Vector3(0, 0, 10), out centre, out _);
        Near(new Vector2(500, 250), centre);
    }
}
