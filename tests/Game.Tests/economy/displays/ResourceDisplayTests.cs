/*
 * Checks the counter of a single resource: when it is visible, how it shortens the amount, which
 * pictures it takes and how it punches. Each test sets amounts on the resources of a
 * DisplayFixture, builds a counter over one of them and reads its parts. Visibility and text
 * follow the amount at once, while the punch runs over frames and needs steps. A visible counter
 * also registers its icon as the point where rewards land, and gives that up when it hides or is
 * destroyed.
 */
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Economy.Displays;

/// <summary>The on-screen counter of a kind: shown only while something is owned, short amounts, a punch on every change.</summary>
public class ResourceDisplayTests : IDisposable
{
    private readonly DisplayFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_counter_hides_at_0_shows_when_the_amount_rises_and_hides_again_when_it_drops_to_0()
    {
        var counter = _f.Counter(_f.Money);
        Assert.False(counter.Display.GameObject.ActiveSelf);
        Assert.Null(UI_ResourceRewardReceiveAnimation.IconPointOf(_f.Money));

        // No step follows the assignment: the counter must react within the amount's own change.
        _f.Money.Amount = 40;
        Assert.True(counter.Display.GameObject.ActiveSelf);
        Assert.Equal("40", counter.Amount.Value);
        Assert.Same(counter.Icon.Rect, UI_ResourceRewardReceiveAnimation.IconPointOf(_f.Money));

        _f.Money.Amount = 0;
        Assert.False(counter.Display.GameObject.ActiveSelf);
        Assert.Null(UI_ResourceRewardReceiveAnimation.IconPointOf(_f.Money));

        // A negative amount counts as owning nothing, so the counter stays hidden.
        _f.Money.Amount = -5;
        Assert.False(counter.Display.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The suffix is chosen before rounding to two decimals. So 999999 becomes 999.999 and rounds
    /// up to 1000K, not 1M, and 1005 becomes 1.005 and reads 1.01K.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1005, "1.01K")]
    [InlineData(999999, "1000K")]
    [InlineData(1234567, "1.23M")]
    [InlineData(2000000000, "2B")]
    [InlineData(int.MaxValue, "2.15B")]
    public void The_amount_reads_short(int amount, string text)
    {
        _f.Money.Amount = amount;
        var counter = _f.Counter(_f.Money);
        Assert.Equal(text, counter.Amount.Value);

        // The first check covers the text set when the counter is built; going to 1 and back
        // covers the text set by a change, which must come out the same.
        _f.Money.Amount = 1;
        _f.Money.Amount = amount;
        Assert.Equal(text, counter.Amount.Value);
    }

    [Fact]
    public void A_counter_uses_its_own_pattern()
    {
        _f.Money.Amount = 1500;
        // This pattern forces two decimals, so 1500 reads 1.50K where the default drops the zero
        // and reads 1.5K.
        var counter = _f.Counter(_f.Money, format: "0.00");
        Assert.Equal("1.50K", counter.Amount.Value);
    }

    [Fact]
    public void The_icon_and_its_plate_come_from_the_kind_and_a_kind_without_a_plate_leaves_it_empty()
    {
        _f.Money.Amount = 5;
        _f.Shells.Amount = 5;
        var money = _f.Counter(_f.Money);
        var shells = _f.Counter(_f.Shells, offset: new(0f, 200f));

        Assert.Equal(("bill", "coin"), (money.Icon.Icon, money.Plate.Icon));
        Assert.Equal(("star", null), (shells.Icon.Icon, shells.Plate.Icon));
    }

    [Fact]
    public void The_amount_punches_on_every_change_but_not_when_first_shown()
    {
        _f.Money.Amount = 10;
        var counter = _f.Counter(_f.Money);
        var text = counter.Amount.Transform;
        // Gives a punch wrongly started by the first showing a few frames to become visible.
        _f.Step(frames: 3);
        Assert.Equal(1f, text.LocalScale.X, 3);

        _f.Money.Amount = 20;
        // Two frames land inside the punch, so the scale is off 1; the 0.15 s after that is enough
        // for it to end.
        _f.Step(frames: 2);
        Assert.NotEqual(1f, text.LocalScale.X, 3);
        _f.StepSeconds(0.15f);
        Assert.Equal(1f, text.LocalScale.X, 3);

        // A change in the middle of a punch starts it over from the counter's own size.
        _f.Money.Amount = 30;
        _f.Step(frames: 2);
        // If the second punch took the swollen scale of the first as its base, the text would
        // settle at a size other than 1.
        _f.Money.Amount = 40;
        _f.StepSeconds(0.15f);
        Assert.Equal(1f, text.LocalScale.X, 3);
    }

    [Fact]
    public void A_destroyed_counter_stops_listening()
    {
        _f.Money.Amount = 10;
        var counter = _f.Counter(_f.Money);
        Shoreline.Engine.EngineObject.Destroy(counter.Display.GameObject);
        // The step lets the destruction complete. The text can still be read through the kept
        // reference, and "10" shows that neither later change reached it.
        _f.Step();

        _f.Money.Amount = 0;
        _f.Money.Amount = 25;
        Assert.Equal("10", counter.Amount.Value);
        Assert.Null(UI_ResourceRewardReceiveAnimation.IconPointOf(_f.Money));
        Assert.Empty(_f.World.Errors());
    }
}
