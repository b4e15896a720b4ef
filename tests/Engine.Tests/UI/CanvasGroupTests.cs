/*
 * Checks how a CanvasGroup passes its alpha and interactability to the elements below it. The
 * tests build a panel with a child in a fixture, change the groups, then read draw colours or tap
 * the child. Alpha is read after UpdateLayout, which is run again after a group changes.
 */
using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void Alpha_multiplies_down_the_hierarchy_unless_a_group_ignores_its_parents()
    {
        var f = new UIFixture();
        var panel = f.ImageBox("panel", UIAlignment.MiddleCenter, new Vector2(400, 400));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = f.ImageBox("inner", UIAlignment.MiddleCenter, new Vector2(100, 100), parent: panel);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        inner.Color = Color.White.WithAlpha(0.8f);

        f.UI.UpdateLayout();
        Assert.Equal(0.5f, panel.DrawColor.A, 5);
        // Both groups and the image's own colour multiply: 0.5 x 0.5 x 0.8 = 0.2.
        Assert.Equal(0.2f, inner.DrawColor.A, 5);

        // Drops the panel's 0.5 from the product, leaving the group's own alpha and the image: 0.5
        // x 0.8 = 0.4.
        innerGroup.IgnoreParentGroups = true;
        f.UI.UpdateLayout();
        Assert.Equal(0.4f, inner.DrawColor.A, 5);
    }

    [Fact]
    public void A_group_that_is_not_interactable_disables_its_buttons_and_shows_their_disabled_tint()
    {
        var f = new UIFixture();
        var panel = f.Box("panel", UIAlignment.MiddleCenter, new Vector2(400, 400));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var button = f.ButtonBox("ok", UIAlignment.MiddleCenter, new Vector2(200, 100), parent: panel);
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        var centre = new Vector2(540, 960);

        // Set on the parent's group while the button's own Interactable is left alone, so the
        // disabled state must come from the hierarchy.
        group.Interactable = false;
        f.Tap(centre);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractableInHierarchy);
        Assert.Equal(button.DisabledColor, ((Image)button.TargetGraphic!).DrawColor);
        // Still over the UI: the press must not fall through to the world.
        Assert.True(f.UI.IsPointerOverUI(centre));

        // The same button works again, and a count of 1 shows that the earlier tap was dropped and
        // not held back for later.
        group.Interactable = true;
        f.Tap(centre);
        Assert.Equal(1, clicks);
    }
}
