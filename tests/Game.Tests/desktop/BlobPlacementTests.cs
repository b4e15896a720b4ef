/*
 * Checks the blob shadow laid on the ground for a shape: its width, strength, shift along the
 * light, and the heights that give none. Place turns a position and size into a model matrix and
 * returns null when BlobPlacement.TryPlace declines.
 */
using System.Numerics;
using Shoreline.Desktop.Rendering;

namespace Shoreline.Game.Tests.Desktop;

public class BlobPlacementTests
{
    /// <summary>
    /// The second value is half the size, so a shape of height 1 placed at 0.5 stands exactly on
    /// the ground.
    /// </summary>
    private static readonly LocalBounds UnitBox = new(Vector3.Zero, new Vector3(0.5f));
    private static readonly Vector3 StraightDown = -Vector3.UnitY;

    private static (Matrix4x4 Model, float Strength)? Place(Vector3 position, Vector3 size, Vector3 light)
    {
        // Scale comes first, so the position is not multiplied by the size.
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position);
        return BlobPlacement.TryPlace(m, UnitBox, light, out var model, out var strength) ? (model, strength) : null;
    }

    [Fact]
    public void A_shape_on_the_ground_gets_a_full_blob_a_little_wider_than_itself()
    {
        var blob = Place(new Vector3(2, 0.5f, 3), new Vector3(1, 1, 2), StraightDown)!.Value;

        Assert.Equal(1f, blob.Strength, 3);
        Assert.Equal(new Vector3(2, BlobPlacement.Lift, 3), blob.Model.Translation);
        Assert.Equal(BlobPlacement.Spread, blob.Model.M11, 3);
        Assert.Equal(2f * BlobPlacement.Spread, blob.Model.M33, 3);
    }

    [Fact]
    public void A_higher_shape_casts_a_fainter_wider_blob_pushed_along_the_light()
    {
        var low = Place(new Vector3(0, 0.5f, 0), Vector3.One, Vector3.Normalize(new Vector3(1, -1, 0)))!.Value;
        var high = Place(new Vector3(0, 3.5f, 0), Vector3.One, Vector3.Normalize(new Vector3(1, -1, 0)))!.Value;

        Assert.True(high.Strength < low.Strength);
        Assert.True(high.Model.M11 > low.Model.M11);
        // The light falls at 45 degrees, so a centre 3.5 up lands 3.5 along X.
        Assert.Equal(3.5f, high.Model.Translation.X, 3);
    }

    [Theory]
    [InlineData(-0.2f)]
    [InlineData(30f)]
    public void Shapes_below_the_ground_or_far_above_it_cast_none(float height)
    {
        // At -0.2 the top of the box is still 0.3 above the ground, yet no blob is cast.
        Assert.Null(Place(new Vector3(0, height, 0), Vector3.One, StraightDown));
    }
}
