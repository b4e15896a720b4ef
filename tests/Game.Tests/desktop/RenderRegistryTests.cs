/*
 * Checks what the world's RenderRegistry offers for drawing: the active renderers, the main camera
 * and the main light. Components are made on new game objects and appear in the registry without
 * an explicit call. Each test creates its world first, since the objects are built without naming
 * one. The last test covers the projection from world to viewport.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Desktop;

public class RenderRegistryTests
{
    private static MeshRenderer Renderer(string name) => new GameObject(name).AddComponent<MeshRenderer>();

    [Fact]
    public void Renderers_are_listed_while_enabled_on_an_active_object()
    {
        var world = TestWorld.Create();
        var registry = world.GetModule<RenderRegistry>();
        var a = Renderer("a");
        var b = Renderer("b");
        var c = Renderer("c");
        Assert.Equal(3, registry.Renderers.Length);

        // Two ways to hide a renderer, by its own switch and by its object's; either one takes it
        // off the list.
        a.Enabled = false;
        b.GameObject.SetActive(false);
        Assert.Equal([c], registry.Renderers.ToArray());

        a.Enabled = true;
        b.GameObject.SetActive(true);
        EngineObject.Destroy(c.GameObject);
        // The list is read only after a step that lets the destruction take effect.
        world.Step(frames: 1);
        Assert.Equal(2, registry.Renderers.Length);
        // Checked by membership, as the order after switching renderers off and on is not promised
        // here.
        Assert.Contains(a, registry.Renderers.ToArray());
        Assert.Contains(b, registry.Renderers.ToArray());
    }

    [Fact]
    public void A_copy_of_a_renderer_is_listed_on_its_own()
    {
        var world = TestWorld.Create();
        var template = Renderer("board");
        template.Color = Color.Red;
        template.Shape = PrimitiveShape.Capsule;

        var copy = GameObject.Instantiate(template);
        // With the template gone, the single remaining entry must be the copy's own, with colour
        // and shape carried over.
        EngineObject.Destroy(template.GameObject);
        world.Step(frames: 1);

        var listed = world.GetModule<RenderRegistry>().Renderers.ToArray();
        Assert.Equal([copy], listed);
        Assert.Equal(Color.Red, copy.Color);
        Assert.Equal(PrimitiveShape.Capsule, copy.Shape);
    }

    [Fact]
    public void Setting_a_mesh_makes_the_renderer_draw_it()
    {
        TestWorld.Create();
        var r = Renderer("roof");
        var mesh = new Engine.Mesh([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [0, 1, 2]);

        // Setting the mesh also switches Shape, so callers need not set both.
        r.Mesh = mesh;

        Assert.Equal(PrimitiveShape.Mesh, r.Shape);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_with_the_highest_depth()
    {
        var world = TestWorld.Create();
        Assert.Null(Camera.Main);
        var low = new GameObject("low").AddComponent<Camera>();
        var high = new GameObject("high").AddComponent<Camera>();
        high.Depth = 5;
        var tie = new GameObject("tie").AddComponent<Camera>();
        tie.Depth = 5;

        // high and tie share depth 5, and the one made first wins. Disabling it hands over to tie,
        // and deactivating tie's object leaves low.
        Assert.Same(high, Camera.Main);
        high.Enabled = false;
        Assert.Same(tie, Camera.Main);
        tie.GameObject.SetActive(false);
        Assert.Same(low, world.GetModule<RenderRegistry>().MainCamera);
    }

    [Fact]
    public void The_main_light_is_the_brightest()
    {
        var world = TestWorld.Create();
        new GameObject("fill").AddComponent<DirectionalLight>().Intensity = 0.3f;
        var sun = new GameObject("sun").AddComponent<DirectionalLight>();
        sun.Intensity = 1.2f;
        sun.Transform.EulerAngles = new Vector3(90, 0, 0);

        Assert.Same(sun, world.GetModule<RenderRegistry>().MainLight);
        // A light shines along its object's forward axis: +Z turned 90 degrees about X points
        // straight down.
        Assert.True(Vector3.Distance(-Vector3.UnitY, sun.Direction) < 1e-5f);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f)]
    [InlineData(2f, 0f, 10f, 0.75f, 0.5f)]
    [InlineData(0f, -2f, 10f, 0.5f, 0.25f)]
    public void A_camera_maps_world_points_to_the_viewport(float x, float y, float z, float vx, float vy)
    {
        TestWorld.Create();
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.FieldOfView = 2f * MathF.Atan(0.4f) * MathUtil.Rad2Deg; // tan(half) = 0.4: at 10 units, 4 up fills the top

        var p = camera.WorldToViewportPoint(new Vector3(x, y, z), aspect: 1f);

        // At 10 units the view reaches 0.4 * 10 = 4 to each side, so x = 2 lands at 0.5 + 2 / 8 =
        // 0.75 and y = -2 at 0.25. The viewport runs from 0 to 1 with Y upwards.
        Assert.Equal(vx, p.X, 3);
        Assert.Equal(vy, p.Y, 3);
        // Z keeps the distance in front of the camera in world units and is not squeezed into
        // 0..1.
        Assert.Equal(z, p.Z, 3);
    }
}
