/*
 * Checks the layout arithmetic of the window's overlay with plain numbers and no open window.
 * ScreenLayout turns a window size into a UI scale and an anchor into a top-left pixel,
 * PauseScreen builds its card for a given window, and SkyBackdrop finds the pixel row of the
 * horizon.
 */
using System.Numerics;
using Shoreline.Desktop.Rendering;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Desktop;

public class OverlayLayoutTests
{
    [Theory]
    [InlineData(ScreenAnchor.TopLeft, 0f, 0f)]
    [InlineData(ScreenAnchor.Top, 200f, 0f)]
    [InlineData(ScreenAnchor.Center, 200f, 475f)]
    [InlineData(ScreenAnchor.Right, 400f, 475f)]
    [InlineData(ScreenAnchor.BottomRight, 400f, 950f)]
    public void Text_is_pinned_by_its_own_matching_corner(ScreenAnchor anchor, float x, float y)
    {
        // A 140x10 text block on a 540x960 window.
        var at = ScreenLayout.TopLeft(anchor, Vector2.Zero, new Vector2(140, 10), 540, 960, scale: 0.5f);
        // The block size is already in pixels and is not scaled: Right gives 540 - 140 = 400
        // across and (960 - 10) / 2 = 475 down.
        Assert.Equal(new Vector2(x, y), at);
    }

    [Fact]
    public void Offsets_are_reference_pixels_scaled_to_the_window()
    {
        float scale = ScreenLayout.Scale(540, 960);
        var at = ScreenLayout.TopLeft(ScreenAnchor.TopLeft, new Vector2(100, 200), Vector2.Zero, 540, 960, scale);

        Assert.Equal(0.5f, scale);
        Assert.Equal(new Vector2(50, 100), at);
    }

    [Fact]
    public void A_wide_window_scales_by_its_height()
    {
        // The height of 960 gives 0.5 as in the 540x960 window, so the extra width does not
        // enlarge the UI.
        Assert.Equal(0.5f, ScreenLayout.Scale(1920, 960));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(320, 240)]
    [InlineData(2560, 1080)]
    [InlineData(200, 900)]
    public void The_pause_card_fits_any_window_and_stays_readable_in_a_small_one(int width, int height)
    {
        var card = PauseScreen.CardRect(width, height);
        float s = PauseScreen.Scale(width, height);

        Assert.True(card.X >= 0 && card.Y >= 0 && card.XMax <= width && card.YMax <= height, $"{card} leaves a {width}x{height} window.");
        Assert.True(s >= ScreenLayout.Scale(width, height) - 1e-5f, "The card is never smaller than the rest of the UI.");
        // The hint needs a scale of at least 13 / 56, about 0.232. The 200x900 window is too
        // narrow for this rule and only has to fit the card.
        if (width >= 320 && height >= 240) Assert.True(56f * s >= 13f, $"The hint is {56f * s} px tall.");
    }

    [Fact]
    public void The_horizon_is_mid_screen_for_a_level_camera_and_leaves_the_top_for_a_downward_one()
    {
        Assert.Equal(480f, SkyBackdrop.HorizonY(Vector3.UnitZ, 50f, 960), 2);
        // This looks 45 degrees down. Rows count from the top, so a horizon above the window is
        // negative.
        var down = Vector3.Normalize(new Vector3(0, -1, 1));
        Assert.True(SkyBackdrop.HorizonY(down, 50f, 960) < 0f);
    }
}
