/*
 * Checks when value assets raise ValueChanged, which depends on how each type compares the old
 * value with the new one. Writes does the shared work: it prepares an asset, performs one write
 * and returns the values announced, so an empty list means the write counted as no change.
 */
using System.Numerics;
using QuorGames;
using StatSystem;

namespace Shoreline.Game.Tests.Foundation.Values;

public class ValueAssetTests
{
    private static List<T> Writes<T>(ValueAsset<T> asset, T initial, T written)
    {
        // Sets the field directly, before subscribing, so that preparing the asset cannot show up
        // as an announced change.
        asset._value = initial;
        var raised = new List<T>();
        asset.ValueChanged += raised.Add;
        asset.Value = written;
        return raised;
    }

    [Theory]
    [InlineData(3, 3, new int[0])]
    [InlineData(3, 4, new[] { 4 })]
    public void An_int_asset_announces_only_real_changes(int initial, int written, int[] expected)
    {
        var asset = new IntAsset();
        Assert.Equal(expected, Writes(asset, initial, written));
        Assert.Equal(written, asset.Value);
    }

    /// <summary>
    /// Even a difference of 0.0001 in one component counts as a change; there is no tolerance.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 3f, 0)]
    [InlineData(1f, 2f, 3.0001f, 1)]
    public void A_vector_asset_compares_exactly_component_by_component(float x, float y, float z, int events) =>
        Assert.Equal(events, Writes(new Vector3Asset(), new Vector3(1f, 2f, 3f), new Vector3(x, y, z)).Count);

    [Theory]
    [InlineData("surf", "surf", 0)]
    [InlineData("surf", "sand", 1)]
    [InlineData(null, null, 1)] // an empty stored value always counts as a change
    [InlineData(null, "surf", 1)]
    public void A_string_asset_compares_by_value(string? initial, string? written, int events) =>
        Assert.Equal(events, Writes(new StringAsset(), initial!, written!).Count);

    [Fact]
    public void A_stat_asset_is_a_value_asset_with_an_id()
    {
        var speed = new FloatStatAsset { _id = "walk_speed" };
        Assert.Equal("walk_speed", speed.Id);
        Assert.Equal([4.5f], Writes(speed, 3f, 4.5f));
    }

    /// <summary>
    /// The twin is built from the same numbers but is another object, so writing it raises the
    /// event. Curves are compared by reference, not by shape.
    /// </summary>
    [Fact]
    public void A_curve_asset_treats_only_the_very_same_curve_as_unchanged()
    {
        var curve = Shoreline.Engine.Animation.AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var twin = Shoreline.Engine.Animation.AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Assert.Empty(Writes(new AnimationCurveAsset(), curve, curve));
        Assert.Single(Writes(new AnimationCurveAsset(), curve, twin));
    }
}
