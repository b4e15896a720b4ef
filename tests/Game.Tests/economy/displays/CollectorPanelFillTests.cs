/*
 * Builds a collector with a panel and checks the text, which shows what is still missing, and the
 * bar, which shows paid divided by price. Panel wires the UI while the collector is inactive and
 * then switches it on. The tests set the paid amount through Initialize or CurrentValue, or leave
 * it alone, and step the world before reading the panel.
 */
using Shoreline.Engine;
using Shoreline.Engine.UI;
using Shoreline.Game.Tests.Economy.Collectors;

namespace Shoreline.Game.Tests.Economy.Displays;

/// <summary>The text and fill of a collector's panel for what is paid of its price.</summary>
public class CollectorPanelFillTests : IDisposable
{
    private readonly CollectorFixture _f = new();

    public void Dispose() => _f.Dispose();

    private (BasicResourceObjectCollector Collector, Image Fill, Text Amount) Panel(int price)
    {
        var collector = _f.Collector(price, active: false);
        var ui = new GameObject("panel");
        ui.Transform.SetParent(collector.Transform, worldPositionStays: false);
        // The UIRect is added here, and the later GetComponent<UIRect>()! calls rely on it, so
        // this line has to stay ahead of them.
        var fill = UIKit.Fill(ui.AddComponent<UIRect>(), "fill").GameObject.AddComponent<Image>(i => i.Fill = ImageFill.Horizontal);
        var amount = UIKit.Label(UIKit.Fill(ui.GetComponent<UIRect>()!, "amount"), "", 40f, Color.Black);
        ui.AddComponent<ResourceObjectCollectorUI>(p =>
        {
            p._fillImage = fill;
            p._resourceIcon = UIKit.Fill(ui.GetComponent<UIRect>()!, "icon").GameObject.AddComponent<Image>();
            p._remainingAmountText = amount;
            p._collectingScaledObject = ui.Transform;
        });
        collector.GameObject.SetActive(true);
        return (collector, fill, amount);
    }

    /// <summary>
    /// In the last case 4000 - 1500 = 2500 is shown shortened as "2.5K", and 1500 / 4000 gives
    /// 0.375.
    /// </summary>
    [Theory]
    [InlineData(250, 100, "150", 0.4f)]
    [InlineData(3, 1, "2", 0.3333f)] // shares below one are not cut to 0
    [InlineData(4000, 1500, "2.5K", 0.375f)]
    public void The_panel_shows_what_is_missing_and_fills_with_the_paid_share(int price, int paid, string text, float fill)
    {
        var (collector, bar, amount) = Panel(price);
        collector.Initialize(paid, hasInvokedCollectCompletedEvent: false);
        _f.Step();

        Assert.Equal(text, amount.Value);
        Assert.Equal(fill, bar.FillAmount, 3);
    }

    [Fact]
    public void A_landing_portion_refills_the_bar_by_the_same_share()
    {
        var (collector, bar, amount) = Panel(3);
        _f.Step();
        collector.CurrentValue = 2;
        _f.StepSeconds(0.5f);

        Assert.Equal("1", amount.Value);
        Assert.Equal(0.6667f, bar.FillAmount, 3);
    }

    /// <summary>
    /// With a price of 0 the share would be 0 / 0, so this case has its own rule: nothing missing
    /// counts as full.
    /// </summary>
    [Fact]
    public void A_free_collector_shows_full_from_the_start()
    {
        var (_, bar, amount) = Panel(0);
        _f.Step();

        Assert.Equal("0", amount.Value);
        Assert.Equal(1f, bar.FillAmount);
    }
}
