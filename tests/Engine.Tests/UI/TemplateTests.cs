/*
 * Builds a list row with a button and a nested toggle, clones it, and checks that the copy is laid
 * out, coloured and wired like the first while holding its own state. The listener is added before
 * cloning, because the test expects the copy to carry it.
 */
using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class TemplateTests
{
    [Fact]
    public void A_cloned_row_keeps_its_look_and_wiring_and_takes_the_next_slot_of_the_layout()
    {
        var f = new UIFixture();
        var list = f.Box("list", UIAlignment.UpperLeft, new Vector2(400, 1000));
        list.GameObject.AddComponent<LayoutGroup>().Spacing = 10;

        var row = f.ButtonBox("row", UIAlignment.UpperLeft, new Vector2(400, 100), parent: list);
        var toggle = f.ImageBox("switch", UIAlignment.MiddleRight, new Vector2(80, 80), parent: row).GameObject.AddComponent<Toggle>();
        var check = f.ImageBox("check", UIAlignment.MiddleCenter, new Vector2(60, 60), parent: toggle);
        toggle.Graphic = check;
        ((Image)row.TargetGraphic!).Color = Color.Blue;
        int clicks = 0;
        row.Clicked.AddListener(() => clicks++);

        var clone = GameObject.Instantiate(row, list.Transform);
        var cloneToggle = clone.GetComponentInChildren<Toggle>()!;
        f.UI.UpdateLayout();

        // The second slot starts below the first row and the spacing: 100 + 10 = 110.
        Assert.Equal(new ScreenRect(0, 110, 400, 100), clone.Rect.ScreenRect);
        Assert.Equal(Color.Blue, ((Image)clone.TargetGraphic!).Color);
        Assert.NotSame(check, cloneToggle.Graphic);

        f.Tap(new Vector2(100, 160));
        Assert.Equal(1, clicks);
        // The clone's switch covers x 320 to 400, so this tap reaches the toggle, while the one at
        // x 100 reached the row.
        f.Tap(new Vector2(360, 160));
        Assert.True(cloneToggle.IsOn);
        Assert.True(cloneToggle.Graphic!.Enabled);
        Assert.False(toggle.IsOn);
    }
}
