using System.Numerics;
using Shoreline.Desktop.Rendering;

namespace Shoreline.Game.Tests.Desktop;

public class ShapeDetailTests
{
    // The beach camera's view: 50 degrees high on a 960-pixel window, looking along +Z.
    private static readonly float PixelsPerUnit = ShapeDetail.PixelsPerUnit(50f, 960);
    private static readonly Vector3 Eye = Vector3.Zero;

    [Theory]
    [InlineData(0.05f, 13f, ShapeCut.Coarse)]   // an eye across the beach: about 4 pixels
    [InlineData(0.31f, 13f, ShapeCut.Medium)]   // the face it sits in: about 24 pixels
    [InlineData(0.8f, 13f, ShapeCut.Fine)]      // a large ball: about 63 pixels
    [InlineData(0.31f, 6f, ShapeCut.Fine)]      // the same face close up
    [InlineData(0.05f, 4f, ShapeCut.Medium)]    // the eye close up
    [InlineData(0.05f, 1f, ShapeCut.Fine)]      // the eye right in front
    [InlineData(0.5f, 120f, ShapeCut.Coarse)]   // a buoy far out at sea
    [InlineData(0.05f, -13f, ShapeCut.Fine)]    // behind the camera: no size to go by
    [InlineData(1f, 0.5f, ShapeCut.Fine)]       // the camera inside it
    public void Round_shapes_are_cut_by_their_size_on_screen(float halfSize, float ahead, ShapeCut cut)
    {
        var centre = new Vector3(0.3f, -1f, ahead);
        Assert.Equal(cut, ShapeDetail.CutOf(centre, new Vector3(halfSize), Eye, Vector3.UnitZ, PixelsPerUnit));
    }

    [Fact]
    public void A_long_thin_shape_counts_by_its_length_for_coarse_and_by_its_girth_for_medium()
    {
        var pole = new Vector3(0.03f, 1.2f, 0.03f);
        Assert.Equal(ShapeCut.Medium, ShapeDetail.CutOf(new Vector3(0f, 0f, 13f), pole, Eye, Vector3.UnitZ, PixelsPerUnit));
    }

    [Theory]
    [InlineData(0.15f, 0.04f, 1.2f, ShapeCut.Medium)] // a palm leaf: long, slim and flat
    [InlineData(1.5f, 0.3f, 1.5f, ShapeCut.Fine)]     // an umbrella's canopy: flat but wide
    [InlineData(0.6f, 0.6f, 0.6f, ShapeCut.Fine)]     // a ball: about 47 pixels
    public void Whether_a_shape_is_cut_medium_goes_by_its_girth(float x, float y, float z, ShapeCut cut)
    {
        Assert.Equal(cut, ShapeDetail.CutOf(new Vector3(0f, 0f, 13f), new Vector3(x, y, z), Eye, Vector3.UnitZ, PixelsPerUnit));
    }
}
