using System.Numerics;
using Shoreline.Desktop.Rendering;

namespace Shoreline.Game.Tests.Desktop;

public class ViewVolumeTests
{
    // Looking along +Z from the origin, 50 degrees high on a portrait 540x960 window: about 28 degrees wide.
    private static readonly ViewVolume View = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, 50f, 540f / 960f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, 0.5f, false)]   // behind the eye
    [InlineData(6f, 0f, 10f, 0.5f, false)]    // off to the right: the side plane is at x = 2.6 at z = 10
    [InlineData(3f, 0f, 10f, 0.5f, true)]     // its box reaches in over the edge
    [InlineData(-3.5f, 0f, 10f, 0.5f, false)] // just clear of the left edge (2.75 out at its far side)
    [InlineData(0f, 5.2f, 10f, 0.5f, true)]   // the top plane is at y = 4.66: reaching in
    [InlineData(0f, -6f, 10f, 0.5f, false)]   // below the bottom
    [InlineData(0f, 0f, 0f, 1f, true)]        // around the eye
    public void Shapes_wholly_outside_a_side_of_the_view_are_left_out(float x, float y, float z, float half, bool shows)
    {
        Assert.Equal(shows, View.MayShow(new Vector3(x, y, z), new Vector3(half)));
    }

    [Fact]
    public void A_long_shape_crossing_the_view_shows_though_its_centre_is_outside()
    {
        Assert.True(View.MayShow(new Vector3(30f, 0f, 10f), new Vector3(45f, 0.5f, 20f)));
    }
}
