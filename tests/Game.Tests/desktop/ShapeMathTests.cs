/*
 * Checks the arithmetic that turns UI shapes into drawing parameters: corner roundness, segment
 * counts, the angles of radial fills and whole-pixel clip rectangles. Each test calls a pure
 * function with plain numbers, so no window or world is needed.
 */
using Shoreline.Desktop.UI;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Desktop;

public class ShapeMathTests
{
    /// <summary>
    /// Roundness is twice the radius over the shorter side: 2 * 16 / 50 = 0.64. It stops at 1 for
    /// larger radii, and a rectangle without width gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 16f, 0.64f)]
    [InlineData(100f, 50f, 25f, 1f)]
    [InlineData(100f, 50f, 400f, 1f)]
    [InlineData(100f, 50f, 0f, 0f)]
    [InlineData(0f, 50f, 16f, 0f)]
    public void A_corner_radius_becomes_roundness_over_the_shorter_side(float w, float h, float radius, float roundness)
    {
        var (r, segments) = ShapeMath.RoundedCorners(new ScreenRect(0, 0, w, h), radius);
        Assert.Equal(roundness, r, 4);
        Assert.InRange(segments, ShapeMath.MinCornerSegments, ShapeMath.MaxCornerSegments);
    }

    [Fact]
    public void Bigger_corners_and_circles_get_more_segments_within_bounds()
    {
        var small = ShapeMath.RoundedCorners(new ScreenRect(0, 0, 400, 400), 6).Segments;
        var large = ShapeMath.RoundedCorners(new ScreenRect(0, 0, 400, 400), 40).Segments;
        Assert.True(large > small);

        Assert.Equal(ShapeMath.MinCircleSegments, ShapeMath.ArcSegments(2, 360));
        Assert.Equal(ShapeMath.MaxCircleSegments, ShapeMath.ArcSegments(5000, 360));
        Assert.True(ShapeMath.ArcSegments(60, 360) > ShapeMath.ArcSegments(30, 360));
        // A quarter arc gets a quarter of the circle's segments, with one more allowed for
        // rounding up.
        Assert.InRange(ShapeMath.ArcSegments(60, 90), ShapeMath.ArcSegments(60, 360) / 4, ShapeMath.ArcSegments(60, 360) / 4 + 1);
        Assert.True(ShapeMath.ArcSegments(60, 1) >= 2);
    }

    /// <summary>
    /// Angles start at the right and grow clockwise, so the bottom is 90. A counter-clockwise fill
    /// sweeps back from its origin and its ends are swapped: half from the left, at 180, becomes 0
    /// to 180.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Right, true, 0.25f, 0f, 90f)]
    [InlineData(FillOrigin.Bottom, true, 0.5f, 90f, 270f)]
    [InlineData(FillOrigin.Left, false, 0.5f, 0f, 180f)]
    [InlineData(FillOrigin.Top, false, 1f, -90f, 270f)]
    public void A_radial_fill_becomes_a_forward_running_slice(FillOrigin origin, bool clockwise, float amount, float start, float end)
    {
        var cmd = new UIDrawCommand { Fill = ImageFill.Radial360, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount };
        var (s, e) = ShapeMath.SectorAngles(cmd);
        Assert.Equal(start, s, 3);
        Assert.Equal(end, e, 3);
    }

    [Fact]
    public void Clip_rects_round_their_edges_so_neighbours_neither_overlap_nor_gap()
    {
        var left = PixelRect.Covering(new ScreenRect(10.4f, 5.6f, 20.3f, 9.8f));
        var right = PixelRect.Covering(new ScreenRect(30.7f, 5.6f, 4f, 9.8f));

        // Edges are rounded, not sizes: 10.4 becomes 10 and 30.7 becomes 31, so the width is 21.
        // The neighbour starts at that same 31.
        Assert.Equal(new PixelRect(10, 6, 21, 9), left);
        Assert.Equal(left.X + left.Width, right.X);
        Assert.True(PixelRect.Covering(new ScreenRect(3, 3, 0.2f, 10)).IsEmpty);
    }
}
