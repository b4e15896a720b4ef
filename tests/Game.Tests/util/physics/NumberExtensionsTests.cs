/*
 * Checks the small number, colour, string and vector helpers against fixed values, chiefly where
 * rounding or axis order is easy to get wrong.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Util;

public class NumberExtensionsTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 1.5 and 2.5 both give 2; other values go to the nearest
    /// integer.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    [InlineData(-2.6f, -3)]
    public void RoundToInt_sends_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, value.RoundToInt());

    [Fact]
    public void Limits_floor_ceiling_and_portions()
    {
        Assert.Equal(3f, 1f.AtLeast(3f));
        Assert.Equal(1f, 5f.AtMost(1f));
        Assert.Equal(1f, 7f.Clamp01());
        // Floor goes towards minus infinity, so -1.2 gives -2, where a cast to int would give -1.
        Assert.Equal(-2, (-1.2f).FloorToInt());
        Assert.Equal(-1, (-1.2f).CeilToInt());
        Assert.Equal(4, 9.Clamp(0, 4));
        // The division is done in floating point; integer division would give 0.
        Assert.Equal(0.25f, 1.PortionOf(4));
        Assert.Equal(0.5f, true.To(0.5f, 2f));
        Assert.Equal(0f, false.ToFloat01());
        Assert.Equal(0.3f, Color.Red.WithA(0.3f).A);
        Assert.False(((string?)null).IsNotNullOrEmpty());
    }

    [Fact]
    public void Vector_helpers_swap_and_mask_axes()
    {
        // The input's y becomes z, and the argument fills the new y.
        Assert.Equal(new Vector3(1, 7, 2), new Vector2(1, 2).XyToXz(7));
        Assert.Equal(new Vector3(0, 2, 0), new Vector3(1, 2, 3).IgnoreAxis(AxisFlags.X | AxisFlags.Z));
        // Flagged axes are taken from the last argument, or become 0 without it; the others keep
        // their value.
        Assert.Equal(new Vector3(9, 2, 3), new Vector3(1, 2, 3).IgnoreAxis(AxisFlags.X, new Vector3(9, 9, 9)));
        Assert.Equal(new Vector3(1, 2, 5), new Vector2(1, 2).WithZ(5));
    }
}
