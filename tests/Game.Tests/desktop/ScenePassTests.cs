/*
 * Checks which render pass a shape is sorted into. Shape builds a real MeshRenderer with the size,
 * colour, surface, turn and name of the case, and ScenePasses.Of decides from that, the mesh's
 * local bounds and a flag for translucent shapes. One theory covers size, surface and blending,
 * the other the names that matter only on large shapes.
 */
using System.Numerics;
using Shoreline.Desktop.Rendering;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Desktop;

public class ScenePassTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the shapes of one case never share a world
    /// with another's.
    /// </summary>
    private readonly World _world = TestWorld.Create();
    /// <summary>
    /// Half a unit each way, so a shape's scale is also its full size in world units.
    /// </summary>
    private static readonly LocalBounds UnitBox = new(Vector3.Zero, new Vector3(0.5f));

    private static MeshRenderer Shape(Vector3 size, Color color, Surface surface = Surface.Solid, float yaw = 0f, string name = "Shape")
    {
        var go = new GameObject(name);
        go.Transform.LocalScale = size;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.Color = color;
            r.Surface = surface;
        });
    }

    /// <summary>
    /// Each row changes what should decide. Half-transparent colour wins over a size that would
    /// otherwise be ground, and the translucent flag wins over a small solid shape. The turned
    /// strip, 2 by 44 at 45 degrees, spans about (2 + 44) * 0.707 = 32.5 units along both X and Z.
    /// </summary>
    public static TheoryData<Vector3, float, Color, Surface, bool, string> Cases => new()
    {
        { new(2f, 3f, 2f), 0f, Color.White, Surface.Solid, false, nameof(ScenePass.Near) },
        { new(2f, 40f, 2f), 0f, Color.White, Surface.Solid, false, nameof(ScenePass.Near) }, // a tall mast stands on the ground, it is not ground
        { new(90f, 1f, 40f), 0f, Color.White, Surface.Solid, false, nameof(ScenePass.Ground) },
        { new(2f, 1f, 44f), MathF.PI / 4f, Color.White, Surface.Solid, false, nameof(ScenePass.Ground) }, // long, and turned: its reach counts
        { new(600f, 1f, 300f), 0f, Color.White, Surface.Water, false, nameof(ScenePass.Water) },
        { new(90f, 1f, 40f), 0f, new Color(1f, 1f, 1f, 0.5f), Surface.Solid, false, nameof(ScenePass.Blended) },
        { new(2f, 3f, 2f), 0f, Color.White, Surface.Solid, true, nameof(ScenePass.Blended) },
    };

    [Theory]
    [InlineData("Sand", 90f, nameof(ScenePass.Sand))]
    [InlineData("Shore", 90f, nameof(ScenePass.Sand))]
    [InlineData("Sea Bed", 400f, nameof(ScenePass.Sand))]
    [InlineData("Foam", 90f, nameof(ScenePass.Foam))]
    [InlineData("Deck", 90f, nameof(ScenePass.Ground))]  // large, but not the beach's own sand
    [InlineData("Sand", 2f, nameof(ScenePass.Near))]     // a small thing of that name is not the beach
    public void The_beachs_sand_and_surf_are_told_by_their_names(string name, float width, string expected)
    {
        var shape = Shape(new Vector3(width, 1f, 10f), Color.White, name: name);
        Assert.Equal(expected, ScenePasses.Of(shape, UnitBox, translucentShape: false).ToString());
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_draw_near_things_first_then_the_sea_then_the_ground_and_what_blends_last(
        Vector3 size, float yaw, Color color, Surface surface, bool translucentShape, string expected)
    {
        Assert.Equal(expected, ScenePasses.Of(Shape(size, color, surface, yaw), UnitBox, translucentShape).ToString());
    }
}
