/*
 * Checks where a LayoutGroup places its child boxes along a row or a column. Build makes a 400x300
 * group in the top-left corner of the screen, so at scale 1 the expected rectangles are also
 * positions inside the group. Each test changes the group or its children first and then calls
 * UpdateLayout, which refreshes the screen rectangles it reads.
 */
using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class LayoutGroupTests
{
    private static (UIFixture F, LayoutGroup Group, UIRect[] Children) Build(LayoutDirection direction, int count = 3)
    {
        var f = new UIFixture();
        var box = f.Box("group", UIAlignment.UpperLeft, new Vector2(400, 300));
        var group = box.GameObject.AddComponent<LayoutGroup>();
        group.Direction = direction;
        // The order is left, right, top, bottom. The content area therefore starts at (10, 30) and
        // measures 370x230.
        group.Padding = new Padding(10, 20, 30, 40);
        group.Spacing = 5;
        var children = new UIRect[count];
        for (int i = 0; i < count; i++) children[i] = f.Box($"c{i}", UIAlignment.MiddleCenter, new Vector2(100, 50), parent: box);
        return (f, group, children);
    }

    [Fact]
    public void A_row_places_children_left_to_right_inside_the_padding_with_spacing()
    {
        var (f, _, c) = Build(LayoutDirection.Horizontal);
        f.UI.UpdateLayout();
        Assert.Equal(new ScreenRect(10, 30, 100, 50), c[0].ScreenRect);
        // Each step is the child's width plus the spacing: 10 + 100 + 5 = 115, then 220.
        Assert.Equal(new ScreenRect(115, 30, 100, 50), c[1].ScreenRect);
        Assert.Equal(new ScreenRect(220, 30, 100, 50), c[2].ScreenRect);
    }

    [Fact]
    public void A_column_places_children_top_to_bottom_and_controlled_widths_fill_the_content()
    {
        var (f, group, c) = Build(LayoutDirection.Vertical);
        group.ChildControlWidth = true;
        f.UI.UpdateLayout();
        // Width runs across a column, so each child gets the full 370, while the heights stay 50
        // and the rows step by 55.
        Assert.Equal(new ScreenRect(10, 30, 370, 50), c[0].ScreenRect);
        Assert.Equal(new ScreenRect(10, 85, 370, 50), c[1].ScreenRect);
        Assert.Equal(new ScreenRect(10, 140, 370, 50), c[2].ScreenRect);
    }

    [Fact]
    public void Controlled_lengths_along_a_row_are_shared_equally()
    {
        var (f, group, c) = Build(LayoutDirection.Horizontal, count: 2);
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        f.UI.UpdateLayout();
        // Content 370 wide, one gap of 5: two shares of 182.5; height 300 - 70.
        Assert.Equal(new ScreenRect(10, 30, 182.5f, 230), c[0].ScreenRect);
        // The second share starts after the first and the gap: 10 + 182.5 + 5 = 197.5.
        Assert.Equal(new ScreenRect(197.5f, 30, 182.5f, 230), c[1].ScreenRect);
    }

    [Theory]
    [InlineData(UIAlignment.UpperLeft, 10, 30)]
    [InlineData(UIAlignment.MiddleCenter, 40, 120)]
    [InlineData(UIAlignment.LowerRight, 70, 210)]
    public void Child_alignment_places_the_block_and_each_child_across(UIAlignment alignment, float firstX, float firstY)
    {
        var (f, group, c) = Build(LayoutDirection.Horizontal);
        group.ChildAlignment = alignment;
        // The free space is 60 along the row and 180 across it. Centring adds half of each to (10,
        // 30), giving (40, 120); the lower right adds all of it, giving (70, 210).
        f.UI.UpdateLayout();
        // Block of 310 in 370, children 50 high in 230.
        Assert.Equal(new Vector2(firstX, firstY), c[0].ScreenRect.Min);
    }

    [Fact]
    public void Inactive_children_and_children_that_ignore_layout_take_no_slot()
    {
        var (f, _, c) = Build(LayoutDirection.Horizontal);
        c[0].GameObject.SetActive(false);
        c[1].IgnoreLayout = true;
        f.UI.UpdateLayout();
        // The third child takes the first slot, so skipped children leave neither a hole nor a
        // spacing.
        Assert.Equal(new Vector2(10, 30), c[2].ScreenRect.Min);
        // The ignoring child keeps its anchored place (the middle of the group's box).
        Assert.Equal(new Vector2(150, 125), c[1].ScreenRect.Min);
    }

    [Fact]
    public void A_laid_out_childs_own_children_follow_it()
    {
        var (f, _, c) = Build(LayoutDirection.Horizontal);
        var icon = f.Box("icon", UIAlignment.UpperLeft, new Vector2(10, 10), parent: c[1]);
        f.UI.UpdateLayout();
        // The icon sits at its parent's slot and not at the parent's anchored place of (150, 125),
        // so children must be placed after the group has moved their parent.
        Assert.Equal(new Vector2(115, 30), icon.ScreenRect.Min);
    }
}
