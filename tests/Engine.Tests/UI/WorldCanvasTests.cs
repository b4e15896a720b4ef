/*
 * Checks how canvases placed in the world reach the screen: where their pixel rectangle lands,
 * when they are hidden, and in which order they draw and take hits. Panel builds a 100 x 40 canvas
 * with an image, and FlatProjector replaces the camera with arithmetic that can be done by hand.
 * Tests move objects and then call UpdateLayout or BuildDrawList themselves, because no frames are
 * stepped here.
 */
using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class WorldCanvasTests
{
    /// <summary>Looks down +Z from the origin: x and y map straight to pixels around (500, 500); z is depth.</summary>
    private sealed class FlatProjector : IScreenProjector
    {
        /// <summary>
        /// Moves the result right by this many pixels, which tells one projector's output from
        /// another's.
        /// </summary>
        public float Shift;

        /// <summary>
        /// World y points up and screen y down, hence the minus: (0, 3, 5) gives (500, 470) at
        /// depth 5. A point at z = 0 or behind returns false, though both out values are still
        /// filled.
        /// </summary>
        public bool TryProject(Vector3 world, out Vector2 screen, out float depth)
        {
            screen = new Vector2(500 + Shift + world.X * 10, 500 - world.Y * 10);
            depth = world.Z;
            return world.Z > 0;
        }
    }

    private static Canvas Panel(UIFixture f, string name, Vector3 at)
    {
        var canvas = f.NewCanvas(name);
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvas.Transform.Position = at;
        canvas.Rect.SizeDelta = new Vector2(100, 40);
        canvas.GameObject.AddComponent<Image>();
        return canvas;
    }

    [Fact]
    public void A_world_panel_centres_on_its_projected_point_and_follows_its_object()
    {
        var f = new UIFixture();
        f.UI.Projector = new FlatProjector();
        var owner = new GameObject("collector");
        var panel = Panel(f, "price", Vector3.Zero);
        panel.Transform.SetParent(owner.Transform, worldPositionStays: false);
        panel.Transform.LocalPosition = new Vector3(0, 3, 5);

        f.UI.UpdateLayout();
        // The local position (0, 3, 5) projects to (500, 470); taking off half of 100 x 40 gives
        // the corner (450, 450).
        Assert.Equal(new ScreenRect(450, 450, 100, 40), panel.PixelRect);

        owner.Transform.Position = new Vector3(10, 0, 0);
        f.UI.UpdateLayout();
        Assert.Equal(new ScreenRect(550, 450, 100, 40), panel.PixelRect);
        // Ten units to the right are 100 pixels, so the panel's middle is now (600, 470).
        Assert.True(f.UI.IsPointerOverUI(new Vector2(600, 470)));
    }

    [Fact]
    public void A_panel_behind_the_camera_or_without_a_projector_is_neither_drawn_nor_hit()
    {
        var f = new UIFixture();
        var panel = Panel(f, "price", new Vector3(0, 0, 5));
        // No projector is set yet, so the panel has no place on screen even though it lies at
        // positive z.
        f.UI.BuildDrawList();
        Assert.False(panel.IsVisible);
        Assert.Equal(0, f.UI.DrawList.Count);

        f.UI.Projector = new FlatProjector();
        panel.Transform.Position = new Vector3(0, 0, -5);
        f.UI.BuildDrawList();
        Assert.False(panel.IsVisible);
        Assert.False(f.UI.IsPointerOverUI(new Vector2(500, 500)));

        // A canvas's own camera wins over the UI's.
        panel.Transform.Position = new Vector3(0, 0, 5);
        panel.Projector = new FlatProjector { Shift = 100 };
        f.UI.UpdateLayout();
        // The panel's own projector adds 100, so the centre is (600, 500) and the corner (550,
        // 480); the UI's would have put the corner at x = 450.
        Assert.Equal(new ScreenRect(550, 480, 100, 40), panel.PixelRect);
    }

    [Fact]
    public void World_panels_draw_farthest_first_and_below_every_screen_canvas()
    {
        var f = new UIFixture();
        f.UI.Projector = new FlatProjector();
        f.ImageBox("hud", UIAlignment.UpperLeft, new Vector2(10, 10));
        var near = Panel(f, "near", new Vector3(0, 0, 2));
        var far = Panel(f, "far", new Vector3(0, 0, 9));

        f.UI.BuildDrawList();
        Assert.Equal(new Canvas[] { far, near, f.Canvas }, f.UI.VisibleCanvases);
        // Both panels cover this point. The near one is drawn after the far one and so takes the
        // hit.
        Assert.Same(near.GetComponent<Image>(), f.UI.Raycast(new Vector2(500, 500)));
    }
}
