/*
 * Checks the arithmetic that turns anchors, pivots, sizes and scales into screen rectangles, from
 * a single box up to the canvas scale and the safe area. Tests set properties on boxes from a
 * UIFixture, call UpdateLayout and then read ScreenRect, which holds the result of that pass. The
 * canvas scale can be read without a layout pass. Coordinates grow right and down, and the
 * reference resolution is 1080x1920.
 */
using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class RectLayoutTests
{
    // Screen 1080x1920 at reference resolution: one canvas unit is one pixel.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 100, 0, 0, 490, 910, 100, 100)]        // centred default
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 200, 80, 10, 20, 10, 20, 200, 80)]                      // top-left corner, pivot top-left
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 200, 80, -10, -20, 870, 1820, 200, 80)]                 // bottom-right corner, pivot bottom-right
    [InlineData(1f, 0f, 1f, 0f, 0.5f, 0.5f, 100, 100, 0, 0, 1030, -50, 100, 100)]               // pivot in the middle at the top-right anchor
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -40, -40, 0, 0, 20, 20, 1040, 1880)]                // stretched with a 20 margin
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0, 200, 0, 0, 0, 0, 1080, 200)]                       // bar across the top
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, -100, 150, 30, -10, 80, 1760, 980, 150)]              // bottom bar, inset and shifted
    public void Anchors_pivot_size_and_position_give_the_screen_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float x, float y, float w, float h)
    {
        // The size is the anchor span times the parent size plus SizeDelta; the pivot point is the
        // anchor span at the pivot fraction plus the position. In the last row the width is 1080 -
        // 100 = 980 and the pivot is at (540 + 30, 1920 - 10), so the corner is (570 - 490, 1910 -
        // 150) = (80, 1760).
        var f = new UIFixture();
        var rect = f.Box("box", UIAlignment.MiddleCenter, Vector2.Zero);
        rect.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);
        rect.AnchoredPosition = new Vector2(posX, posY);

        f.UI.UpdateLayout();

        Assert.Equal(new ScreenRect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void A_child_box_follows_its_parent_and_the_parents_scale()
    {
        var f = new UIFixture();
        var parent = f.Box("panel", UIAlignment.UpperLeft, new Vector2(400, 300), new Vector2(100, 100));
        var child = f.Box("child", UIAlignment.LowerRight, new Vector2(50, 50), new Vector2(-10, -10), parent);

        f.UI.UpdateLayout();
        // The panel ends at (500, 400); 10 units in and 50 back from there gives (440, 340).
        Assert.Equal(new ScreenRect(440, 340, 50, 50), child.ScreenRect);

        // Scaling the parent about its top-left pivot doubles everything inside it.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        f.UI.UpdateLayout();
        Assert.Equal(new ScreenRect(100, 100, 800, 600), parent.ScreenRect);
        // The child's offset from the panel's corner doubles with its size: 100 + 340 * 2 = 780
        // and 100 + 240 * 2 = 580.
        Assert.Equal(new ScreenRect(780, 580, 100, 100), child.ScreenRect);
        Assert.Equal(new Vector2(2, 2), child.PixelScale);
    }

    [Fact]
    public void The_anchored_position_is_the_transforms_local_position_so_transform_moves_move_the_box()
    {
        var f = new UIFixture();
        var rect = f.Box("box", UIAlignment.UpperLeft, new Vector2(10, 10));
        rect.Transform.LocalPosition = new Vector3(30, 40, 0);
        f.UI.UpdateLayout();
        // Only the transform was written, so this shows that both properties hold one and the same
        // position.
        Assert.Equal(new Vector2(30, 40), rect.AnchoredPosition);
        Assert.Equal(new Vector2(30, 40), rect.ScreenRect.Min);
    }

    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1280, 720, 0f, 1.185185f)]
    [InlineData(1280, 720, 1f, 0.375f)]
    [InlineData(1280, 720, 0.5f, 0.666667f)]
    public void The_scaler_maps_the_reference_resolution_to_the_screen(float w, float h, float match, float expected)
    {
        float k = Canvas.ScaleFor(w, h, new Vector2(1080, 1920), match);
        // Match 0 takes the width ratio and 1 the height ratio. In between they blend as powers,
        // not as a plain average: for 1280x720 the ratios are 1.185 and 0.375, and 0.5 gives the
        // root of their product, 0.6667.
        Assert.Equal(expected, k, 4);

        var f = new UIFixture(w, h);
        // The canvas fits by default and would ignore the match value, so the mode has to be
        // switched first.
        f.Canvas.ScreenMatch = CanvasScreenMatch.MatchWidthOrHeight;
        f.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, f.Canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1280, 720, 0.375f)]   // landscape: the height decides
    [InlineData(320, 240, 0.125f)]
    [InlineData(2560, 1080, 0.5625f)]
    [InlineData(540, 1400, 0.5f)]     // taller than the reference: the width decides
    public void A_fitting_canvas_shows_the_whole_reference_screen_at_any_aspect(float w, float h, float expected)
    {
        var f = new UIFixture(w, h);
        var whole = f.Box("reference", UIAlignment.MiddleCenter, new Vector2(1080, 1920));
        f.UI.UpdateLayout();

        Assert.Equal(CanvasScreenMatch.Fit, f.Canvas.ScreenMatch);
        // Fitting takes the smaller of the two ratios: 320x240 gives 0.296 and 0.125, so 0.125
        // wins and the whole reference box stays visible.
        Assert.Equal(expected, f.Canvas.ScaleFactor, 4);
        var r = whole.ScreenRect;
        Assert.True(r.X >= -1e-3f && r.Y >= -1e-3f && r.XMax <= w + 1e-3f && r.YMax <= h + 1e-3f, $"{r} is cut off on a {w}x{h} screen.");
    }

    [Fact]
    public void A_fitting_canvas_scales_to_the_safe_area_not_the_whole_screen()
    {
        var f = new UIFixture(1080, 2400);
        f.UI.Screen.SafeArea = new ScreenRect(0, 100, 1080, 1920);
        Assert.Equal(1f, f.Canvas.ScaleFactor, 4);

        // The safe area now allows only 960 / 1920 = 0.5, whereas the full 2400 pixel height would
        // still give 1.
        f.UI.Screen.SafeArea = new ScreenRect(0, 100, 1080, 960);
        Assert.Equal(0.5f, f.Canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(500, 300, 1f, 0.28f)]   // shrinks to the tighter side, keeping the margin
    [InlineData(3000, 3000, 1f, 1f)]    // never past its size by default
    [InlineData(3000, 3000, 2f, 2f)]    // or past its cap
    [InlineData(1500, 3000, 2f, 1.48f)]
    public void A_box_that_scales_to_fit_stays_inside_its_parent_with_its_children(float w, float h, float max, float expected)
    {
        var f = new UIFixture(w, h);
        // A constant pixel size keeps the canvas scale out of the result, so the factor measured
        // comes from ScaleToFit alone.
        f.Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        var window = f.Box("window", UIAlignment.MiddleCenter, new Vector2(1000, 1000));
        var fit = window.GameObject.AddComponent<ScaleToFit>();
        fit.Margin = 10;
        fit.MaxScale = max;
        var corner = f.Box("close", UIAlignment.UpperRight, new Vector2(100, 100), parent: window);
        f.UI.UpdateLayout();

        // The factor is the smallest of the two inner ratios and the cap. For 500x300 with a
        // margin of 10 on each side it is (300 - 20) / 1000 = 0.28.
        Assert.Equal(1000 * expected, window.ScreenRect.Width, 2);
        Assert.Equal(new Vector2(w, h) * 0.5f, window.ScreenRect.Center);
        Assert.Equal(100 * expected, corner.ScreenRect.Width, 2);
        Assert.Equal(window.ScreenRect.XMax, corner.ScreenRect.XMax, 2);
    }

    [Fact]
    public void Set_screen_position_puts_the_pivot_on_the_pixel_under_scaling()
    {
        var f = new UIFixture(540, 960);
        var parent = f.Box("panel", UIAlignment.MiddleCenter, new Vector2(600, 600));
        var icon = f.Box("icon", UIAlignment.UpperLeft, new Vector2(40, 40), parent: parent);
        f.UI.UpdateLayout();

        // The target is a screen pixel, so the call must undo the panel's offset and the scale of
        // 0.5. The panel starts at pixel (120, 330), which puts the icon (180, 170) pixels, or
        // (360, 340) units, into it. ScreenPivot shows this only after another layout pass.
        icon.SetScreenPosition(new Vector2(300, 500));
        f.UI.UpdateLayout();

        Assert.Equal(300, icon.ScreenPivot.X, 3);
        Assert.Equal(500, icon.ScreenPivot.Y, 3);
    }

    [Fact]
    public void The_safe_area_stays_on_screen_and_follows_a_resize_only_while_it_covers_the_screen()
    {
        var screen = new UIScreen(1080, 1920);
        screen.Resize(540, 960);
        Assert.Equal(new ScreenRect(0, 0, 540, 960), screen.SafeArea);

        screen.SafeArea = new ScreenRect(0, 40, 600, 900);
        // The width of 600 is cut to the 540 pixel screen; the height stays, since 40 + 900 is
        // within 960.
        Assert.Equal(new ScreenRect(0, 40, 540, 900), screen.SafeArea);
    }

    [Fact]
    public void A_canvas_inside_another_canvas_is_drawn_as_part_of_the_outer_one()
    {
        var f = new UIFixture();
        var inner = new GameObject("inner");
        inner.Transform.SetParent(f.Canvas.Transform, false);
        inner.AddComponent<Canvas>().SortOrder = 99;
        f.UI.UpdateLayout();
        // The inner canvas gets no entry of its own, so its sort order of 99 cannot lift it above
        // the outer one.
        Assert.Equal(new[] { f.Canvas }, f.UI.VisibleCanvases);
    }
}
