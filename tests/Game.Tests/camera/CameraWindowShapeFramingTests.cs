/*
 * Measures how the beach camera frames the sand by casting rays from screen pixels to the ground.
 * Build sets the screen size, loads a scene with a player and a camera that follows it, and leaves
 * both in fields that the other helpers and the tests read, so it has to run first. Resize changes
 * the size under a live camera and lets three simulated seconds pass. Framed turns four ground
 * points into a width and a depth, which the tests hold against level 1's own view settings.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.CameraWork;

/// <summary>
/// The beach camera at every window shape: a good width of sand across the point it looks at, a
/// sensible depth of ground, and the player near the middle, from a tall phone to a wide monitor.
/// </summary>
public class CameraWindowShapeFramingTests
{
    private readonly World _world = TestWorld.Create();
    private Transform _player = null!;
    private Shoreline.Engine.Camera _camera = null!;

    private static readonly BeachCamera View = Level1.View;

    private void Build(int width, int height)
    {
        // The size is set before the scene loads, so the camera is built for this shape and has no
        // earlier shape to adapt from.
        _world.GetModule<UIModule>().Screen.Resize(width, height);
        _world.Scenes.LoadSceneNow("framing", _ =>
        {
            var b = new SceneBuilder("test", new GameObject("root").Transform, []);
            _player = new GameObject("player").Transform;
            var handle = BeachCamera.Build(b, View);
            handle.Follow(_player);
            _camera = handle.Camera;
        });
        _world.Step(frames: 2);
    }

    private void Resize(int width, int height)
    {
        _world.GetModule<UIModule>().Screen.Resize(width, height);
        // Three seconds give the following camera time to come to rest before anything is
        // measured.
        _world.StepSeconds(3f);
    }

    private Vector3 Ground(Vector2 pixel)
    {
        var screen = _world.GetModule<UIModule>().Screen;
        // A pixel whose ray points at or above the horizon has no ground point, so a view tilted
        // too high fails here and not with a meaningless distance.
        Assert.True(_camera.TryScreenPointToGround(pixel, new Vector2(screen.Width, screen.Height), 0f, out var point), $"The ray through {pixel} misses the ground.");
        return point;
    }

    /// <summary>Sand across the middle row of the screen, and from the bottom edge to the middle, metres.</summary>
    private (float Width, float Depth) Framed()
    {
        var screen = _world.GetModule<UIModule>().Screen;
        float w = screen.Width, h = screen.Height;
        float width = Vector3.Distance(Ground(new Vector2(0f, h * 0.5f)), Ground(new Vector2(w, h * 0.5f)));
        // Pixel Y grows downwards, so h is the bottom edge. The middle row lies farther along Z,
        // which makes the difference positive.
        float depth = Ground(new Vector2(w * 0.5f, h * 0.5f)).Z - Ground(new Vector2(w * 0.5f, h)).Z;
        return (width, depth);
    }

    public static TheoryData<int, int> Windows => new()
    {
        { 1080, 2400 }, // a tall phone
        { 540, 960 },
        { 768, 1024 },  // a tablet upright
        { 800, 800 },
        { 1280, 720 },
        { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_window_shows_a_good_part_of_the_beach_with_the_player_near_the_middle(int width, int height)
    {
        Build(width, height);
        var (across, depth) = Framed();
        Assert.InRange(across, View.GroundWidth * 0.95f, View.GroundWidth * 3f);
        Assert.InRange(depth, 8f, 15f);
        // The cast comes before the division because 1080 / 2400 in whole numbers would give an
        // aspect of 0 instead of 0.45.
        var player = _camera.WorldToViewportPoint(_player.Position, (float)width / height);
        Assert.InRange(player.X, 0.45f, 0.55f);
        Assert.InRange(player.Y, 0.3f, 0.6f);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_wide_window_keeps_the_designed_view_and_a_tall_one_widens_it()
    {
        Build(1280, 720);
        Assert.Equal(View.FieldOfView, _camera.FieldOfView, 3);
        Assert.True(Vector3.Distance(View.Position, _camera.Transform.Position) < 1e-3f, $"A wide window's view moved to {_camera.Transform.Position}.");

        Resize(540, 960);
        // The view must widen by at least 1 yet stay under its cap; the extra 0.01 absorbs float
        // error at the cap.
        Assert.InRange(_camera.FieldOfView, View.FieldOfView + 1f, View.WidestFieldOfView + 0.01f);
        Assert.True(_camera.Transform.Position.Y > View.Position.Y, "A tall window's view is not raised.");
    }

    [Fact]
    public void A_resize_while_following_ends_where_a_fresh_view_of_that_shape_stands()
    {
        Build(1280, 720);
        // The player moves just before the resize, so the camera has to follow and change shape
        // within the same three seconds.
        _player.Position = new Vector3(3f, 0f, 2f);
        Resize(540, 960);
        var (across, depth) = Framed();
        // Taken as an offset from the player, and before the next Build, which replaces both
        // _camera and _player.
        var pose = _camera.Transform.Position - _player.Position;

        Build(540, 960);
        _player.Position = new Vector3(3f, 0f, 2f);
        _world.StepSeconds(3f);
        var fresh = Framed();
        Assert.Equal(fresh.Width, across, 2);
        Assert.Equal(fresh.Depth, depth, 2);
        Assert.True(Vector3.Distance(pose, _camera.Transform.Position - _player.Position) < 0.01f, "The resized view stands elsewhere than a fresh one.");
    }
}
