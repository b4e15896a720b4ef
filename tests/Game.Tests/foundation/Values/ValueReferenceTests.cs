/*
 * Checks value references, which either hold a constant of their own or follow a shared asset. The
 * _useValue flag picks the source, and reads, writes and subscriptions each depend on it. Tests
 * set the fields directly to choose a mode, then watch the value, the raised events and the
 * warnings logged in the test world.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Values;

public class ValueReferenceTests
{
    private sealed class Walker : Component
    {
        internal FloatReference _speed = new();
    }

    /// <summary>
    /// Its own value of 1 differs from the values the tests give the asset, so a result shows which
    /// source was used.
    /// </summary>
    private static FloatReference Following(FloatAsset? asset) => new() { _useValue = false, _value = 1f, _assetReference = asset };

    [Theory]
    [InlineData(true, true, 1f)]
    [InlineData(false, true, 7f)]
    [InlineData(false, false, 1f)] // follows an asset but has none: its own value
    public void Reading_takes_the_asset_only_when_following_one(bool useValue, bool withAsset, float expected)
    {
        var reference = new FloatReference { _useValue = useValue, _value = 1f, _assetReference = withAsset ? new FloatAsset { _value = 7f } : null };
        // The implicit conversion to float must follow the same choice of source as Value does.
        float plain = reference;
        Assert.Equal(expected, reference.Value);
        Assert.Equal(expected, plain);
    }

    /// <summary>
    /// Unlike a value asset, a reference with its own constant does not compare first: writing 2
    /// over 2 is announced too.
    /// </summary>
    [Fact]
    public void Its_own_constant_announces_every_write_even_an_unchanged_one()
    {
        var reference = new IntReference { _value = 2 };
        var raised = new List<int>();
        reference.ValueChanged += raised.Add;

        reference.Value = 2;
        reference.Value = 3;

        Assert.Equal([2, 3], raised);
    }

    /// <summary>
    /// A following reference is read-only. The write reaches neither the asset nor the reference's
    /// own constant, so other users of the shared asset are not affected by it.
    /// </summary>
    [Fact]
    public void Writing_through_a_reference_that_follows_an_asset_warns_and_changes_nothing()
    {
        var world = TestWorld.Create();
        var asset = new FloatAsset { _value = 7f };
        var reference = Following(asset);
        var heard = new List<float>();
        reference.ValueChanged += heard.Add;

        reference.Value = 9f;

        Assert.Equal(7f, asset.Value);
        Assert.Equal(1f, reference._value);
        Assert.Empty(heard);
        Assert.Equal([(LogLevel.Warning, "You are trying to modify asset reference value!")], world.Logger.Entries.Select(e => (e.Level, e.Message)));
    }

    [Fact]
    public void A_subscriber_of_a_following_reference_hears_the_asset_until_it_unsubscribes()
    {
        var asset = new FloatAsset();
        var reference = Following(asset);
        var heard = new List<float>();

        reference.ValueChanged += heard.Add;
        asset.Value = 5f;
        // Removing works although heard.Add is written out again, because two delegates with the
        // same target and method are equal.
        reference.ValueChanged -= heard.Add;
        asset.Value = 6f;

        Assert.Equal([5f], heard);
    }

    [Fact]
    public void A_subscriber_of_an_own_constant_does_not_hear_the_asset()
    {
        var asset = new FloatAsset();
        // _useValue is left at its default, which selects the own constant, so the asset is set
        // but not listened to.
        var reference = new FloatReference { _assetReference = asset };
        var heard = new List<float>();
        reference.ValueChanged += heard.Add;

        asset.Value = 5f;

        Assert.Empty(heard);
    }

    [Fact]
    public void Subscribing_to_a_reference_that_follows_a_missing_asset_warns_instead_of_failing()
    {
        var world = TestWorld.Create();
        var reference = Following(null);
        Action<float> handler = _ => { };

        reference.ValueChanged += handler;
        // Exactly one warning is expected for the pair of calls, so subscribing warns and
        // unsubscribing stays silent.
        reference.ValueChanged -= handler;

        Assert.Equal(
            [(LogLevel.Warning, "FloatReference follows an asset but none is set; listening to its own value instead.")],
            world.Logger.Entries.Select(e => (e.Level, e.Message)));
    }

    [Fact]
    public void Copies_of_a_template_get_their_own_reference_and_share_the_asset()
    {
        TestWorld.Create();
        var asset = new FloatAsset();
        var template = new GameObject("walker").AddComponent<Walker>();
        template._speed = new FloatReference { _value = 3f, _assetReference = asset };
        // Gives the template a listener before it is copied, so the copy is taken from a reference
        // whose event is already in use.
        template._speed.ValueChanged += _ => { };

        var copy = GameObject.Instantiate(template);
        var heard = new List<float>();
        copy._speed.ValueChanged += heard.Add;
        // The write lands in the copy's own constant: its listener hears 4 while the template
        // still reads 3.
        copy._speed.Value = 4f;

        Assert.NotSame(template._speed, copy._speed);
        Assert.Same(asset, copy._speed.AssetReference);
        Assert.Equal(3f, template._speed.Value);
        Assert.Equal([4f], heard);
    }
}
