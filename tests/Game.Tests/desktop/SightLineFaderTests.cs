/*
 * Checks that whatever hides the followed walker from the camera fades out and returns later. The
 * constructor builds the scene, each test may move the walker or add a shape, and Run then feeds
 * the registered renderers to the fader frame by frame. Only the fader advances: the world is not
 * stepped, so CameraFollow merely names whom to watch and the camera keeps its place. Results are
 * read per renderer through AlphaOf.
 */
using System.Numerics;
using Shoreline.Desktop.Rendering;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Desktop;

/// <summary>
/// A camera behind and above a walker, looking down at them, with a hut (walls and roof) that can
/// stand between them and a palm off to the side.
/// </summary>
public class SightLineFaderTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the
    /// first GameObject is made.
    /// </summary>
    private readonly World _world = TestWorld.Create();
    private readonly Camera _camera;
    private readonly Transform _walker;
    private readonly MeshRenderer _body, _walls, _roof, _palm, _sand;
    private readonly SightLineFader _fader = new(Bounds);

    public SightLineFaderTests()
    {
        _walker = new GameObject("Player").Transform;
        _body = Shape("Body", PrimitiveShape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 1.8f, 0.6f), _walker);
        var hut = new GameObject("Hut").Transform;
        hut.Position = new Vector3(0f, 0f, -4f);
        _walls = Shape("Walls", PrimitiveShape.Box, new Vector3(0f, 1.1f, 0f), new Vector3(2.4f, 1.8f, 2.2f), hut);
        _roof = Shape("Roof", PrimitiveShape.Cone, new Vector3(0f, 2.6f, 0f), new Vector3(3f, 1.2f, 3f), hut);
        _palm = Shape("Trunk", PrimitiveShape.Cylinder, new Vector3(6f, 2f, -3f), new Vector3(0.4f, 4f, 0.4f), null);
        _sand = Shape("Sand", PrimitiveShape.Box, new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), null);

        var eye = new GameObject("Main Camera");
        eye.Transform.Position = new Vector3(0f, 6f, -10f);
        eye.Transform.LookAt(new Vector3(0f, 1f, 0f));
        _camera = eye.AddComponent<Camera>();
        eye.AddComponent<CameraFollow>(f => f.Target = _walker);
    }

    /// <summary>
    /// Gives the bounds of the unscaled primitive, rebuilt at each call. It can always answer
    /// because the scene holds primitives only.
    /// </summary>
    private static bool Bounds(MeshRenderer r, out LocalBounds bounds)
    {
        bounds = LocalBounds.Of(ShapeGeometry.Build(r.Shape));
        return true;
    }

    /// <summary>
    /// Position and size are relative to the parent, which is set first without keeping the world
    /// position. A null parent leaves the shape at the root, where they are world values.
    /// </summary>
    private static MeshRenderer Shape(string name, PrimitiveShape shape, Vector3 at, Vector3 size, Transform? parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        return go.AddComponent<MeshRenderer>(r => r.Shape = shape);
    }

    private void Run(float seconds)
    {
        var renderers = _world.GetModule<RenderRegistry>().Renderers;
        // Updates once for each frame time begun within the span, so half a second is about 30
        // updates.
        for (float t = 0; t < seconds; t += Frame) _fader.Update(renderers, _camera, Frame);
    }

    [Fact]
    public void A_hut_between_the_camera_and_the_walker_fades_as_a_whole_and_nothing_else_does()
    {
        Run(FrameTimes(1));
        Assert.True(_fader.AlphaOf(_walls) is < 1f and > SightLineFader.FadedAlpha, "The fade eases in.");

        Run(0.5f);

        // Exact equality: the fade has to arrive at its end value, not just approach it.
        Assert.Equal(SightLineFader.FadedAlpha, _fader.AlphaOf(_walls));
        Assert.Equal(SightLineFader.FadedAlpha, _fader.AlphaOf(_roof)); // not in the line itself, but part of the hut
        Assert.Equal(1f, _fader.AlphaOf(_body));
        Assert.Equal(1f, _fader.AlphaOf(_palm));
        Assert.Equal(1f, _fader.AlphaOf(_sand));
    }

    [Fact]
    public void Once_the_view_is_clear_the_hut_comes_back()
    {
        Run(0.5f);
        // The camera is at Z -10 and the walls begin at -5.1, so at -8 the walker stands between
        // them.
        _walker.Position = new Vector3(0f, 0f, -8f); // now in front of the hut

        Run(FrameTimes(2));
        Assert.True(_fader.AlphaOf(_walls) < 1f, "It eases back, not at once.");
        Run(0.5f);

        Assert.Equal(1f, _fader.AlphaOf(_walls));
        Assert.Equal(1f, _fader.AlphaOf(_roof));
    }

    [Fact]
    public void What_stands_just_behind_the_walker_stays_solid()
    {
        // The body's radius is 0.3, so its back is at -6.2, and the walls start at -5.1.
        _walker.Position = new Vector3(0f, 0f, -6.5f); // the walls' near face is 1.1 m behind

        Run(0.5f);

        Assert.Equal(1f, _fader.AlphaOf(_walls));
    }

    [Fact]
    public void Without_someone_to_follow_nothing_fades()
    {
        // Fades the hut first, so the test shows that losing the target also brings back what had
        // already faded.
        Run(0.5f);
        _camera.GetComponent<CameraFollow>()!.Target = null;

        Run(0.5f);

        Assert.Equal(1f, _fader.AlphaOf(_walls));
    }

    /// <summary>
    /// Ends just short of the last frame time, so rounding in Run's sum cannot add an update: 2
    /// gives about 0.0332 s, which covers the updates at 0 and 0.0167.
    /// </summary>
    private static float FrameTimes(int frames) => frames * Frame - 1e-4f;

    [Fact]
    public void A_slim_tilted_leaf_beside_the_sight_line_stays_solid_though_its_upright_box_crosses_it()
    {
        var leaf = Shape("Leaf", PrimitiveShape.Box, new Vector3(1.9f, 3.5f, -5f), new Vector3(4f, 0.1f, 0.3f), null);
        // Turned 45 degrees, the leaf has an upright box about 3 m wide in X and Z, though the
        // leaf itself is only 0.3 m across. Most of that box is empty.
        leaf.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

        Run(0.5f);

        Assert.Equal(1f, _fader.AlphaOf(leaf));
        // The walls must fade in the same run, or a fader that did nothing would pass.
        Assert.Equal(SightLineFader.FadedAlpha, _fader.AlphaOf(_walls));
    }
}
