/*
 * Checks which graphic, if any, lies under a screen point, and that taps reach the right button.
 * Raycast returns the topmost graphic that accepts the press, IsPointerOverUI tells whether the UI
 * catches the point, and Tap goes on to the click listeners. Points are pixels with Y growing
 * downwards; on the default 1080x1920 fixture (540, 960) is the centre, where the overlapping
 * boxes are stacked.
 */
using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class HitTestTests
{
    // A 200x100 button in the bottom-right corner, 20 units in from both edges.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void A_corner_button_is_hit_inside_and_missed_outside_at_every_screen_size(float w, float h)
    {
        var f = new UIFixture(w, h);
        var button = f.ButtonBox("corner", UIAlignment.LowerRight, new Vector2(200, 100), new Vector2(-20, -20));
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        float k = f.Canvas.ScaleFactor;

        // Distances are counted in canvas units from the bottom-right corner and scaled by k. At
        // 1280x720 k is 0.375, so the centre is (1280 - 120 * 0.375, 720 - 70 * 0.375) = (1235,
        // 693.75). The second point lies 5 units left of the button, the third halfway into its 20
        // unit margin.
        var centre = new Vector2(w - (20 + 100) * k, h - (20 + 50) * k);
        var leftOfIt = new Vector2(w - (20 + 200 + 5) * k, centre.Y);
        var inTheMargin = new Vector2(w - 10 * k, h - 10 * k);

        Assert.True(f.UI.IsPointerOverUI(centre));
        Assert.False(f.UI.IsPointerOverUI(leftOfIt));
        Assert.False(f.UI.IsPointerOverUI(inTheMargin));

        f.Tap(centre);
        f.Tap(leftOfIt);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_topmost_graphic_wins_later_siblings_and_higher_sort_orders_on_top()
    {
        var f = new UIFixture();
        var top = f.NewCanvas("top", sortOrder: 5);
        var below = f.ImageBox("below", UIAlignment.MiddleCenter, new Vector2(300, 300));
        var above = f.ImageBox("above", UIAlignment.MiddleCenter, new Vector2(300, 300));
        var centre = new Vector2(540, 960);
        // Both boxes have the same size and place, so only the sibling order can decide.
        Assert.Same(above, f.UI.Raycast(centre));

        var popup = f.ImageBox("popup", UIAlignment.MiddleCenter, new Vector2(100, 100), parent: top);
        Assert.Same(popup, f.UI.Raycast(centre));
        // The popup spans x 490 to 590 and the larger box 390 to 690, so x 640 misses the first
        // and still hits the second.
        Assert.Same(above, f.UI.Raycast(centre + new Vector2(100, 0)));
        Assert.NotNull(below);
    }

    [Fact]
    public void Graphics_that_are_not_raycast_targets_invisible_or_in_a_non_blocking_group_let_the_press_through()
    {
        var f = new UIFixture();
        var back = f.ImageBox("back", UIAlignment.MiddleCenter, new Vector2(500, 500));
        var front = f.ImageBox("front", UIAlignment.MiddleCenter, new Vector2(500, 500));
        var centre = new Vector2(540, 960);

        // Each switch is put back before the next one is tried, so every miss has a single cause;
        // the last Raycast in the series shows that front is hit again.
        front.RaycastTarget = false;
        Assert.Same(back, f.UI.Raycast(centre));
        front.RaycastTarget = true;

        front.Color = Color.White.WithAlpha(0);
        Assert.Same(back, f.UI.Raycast(centre));
        front.Color = Color.White;

        var group = front.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Same(back, f.UI.Raycast(centre));
        group.BlocksRaycasts = true;

        group.Alpha = 0;
        Assert.Same(back, f.UI.Raycast(centre));
        group.Alpha = 1;
        Assert.Same(front, f.UI.Raycast(centre));

        // A parent group that does not block covers its whole subtree.
        back.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // With front inactive only back remains at this point, and its own group keeps it from
        // blocking, so nothing is hit.
        front.GameObject.SetActive(false);
        Assert.False(f.UI.IsPointerOverUI(centre));
    }

    [Fact]
    public void Texts_do_not_catch_presses_by_default_but_a_press_on_a_buttons_label_reaches_the_button()
    {
        var f = new UIFixture();
        var button = f.ButtonBox("button", UIAlignment.MiddleCenter, new Vector2(300, 120));
        var label = f.Box("label", UIAlignment.MiddleCenter, new Vector2(300, 120), parent: button).GameObject.AddComponent<Text>();
        label.Value = "Buy";
        var free = f.Box("hud", UIAlignment.UpperLeft, new Vector2(300, 120)).GameObject.AddComponent<Text>();
        free.Value = "Level 3";
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        Assert.False(f.UI.IsPointerOverUI(new Vector2(100, 50)));
        // This puts the label on top as the thing that is hit, so the click can only count if the
        // press passes from the label up to its parent button. Left off, the press would land on
        // the button's own image.
        label.RaycastTarget = true;
        f.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_circle_is_not_hit_in_the_corners_of_its_box()
    {
        var f = new UIFixture();
        var circle = f.ImageBox("dot", UIAlignment.UpperLeft, new Vector2(100, 100));
        circle.Shape = ImageShape.Circle;
        Assert.True(f.UI.IsPointerOverUI(new Vector2(50, 50)));
        // The point is inside the 100x100 box but about 64 pixels from its centre, beyond the
        // radius of 50.
        Assert.False(f.UI.IsPointerOverUI(new Vector2(5, 5)));
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_disabled_canvases_are_not_hit()
    {
        var f = new UIFixture();
        var image = f.ImageBox("img", UIAlignment.MiddleCenter, new Vector2(300, 300));
        var centre = new Vector2(540, 960);
        image.Enabled = false;
        Assert.False(f.UI.IsPointerOverUI(centre));
        image.Enabled = true;
        f.Canvas.Enabled = false;
        Assert.False(f.UI.IsPointerOverUI(centre));
        f.Canvas.Enabled = true;
        // Hitting the image once both switches are back on shows that the misses came from them
        // and not from a misplaced point.
        Assert.True(f.UI.IsPointerOverUI(centre));
    }
}
