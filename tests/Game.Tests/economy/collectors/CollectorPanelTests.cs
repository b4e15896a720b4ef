/*
 * Checks that a collector's overhead panel and ground fill follow its amount. The constructor
 * builds both around an inactive collector and then switches it on, so the components start with
 * their references set. Tests either set the paid amount directly through Initialize or let a
 * payer walk in and out, then step the world and read the texts, fills and scales. The look
 * transform is shared: the panel scales it, and the ground fill lies beneath it in the hierarchy.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Economy.Collectors;

/// <summary>The panel over a collector for 250 and the fill on its ground, which follow what is paid.</summary>
public class CollectorPanelTests : IDisposable
{
    private readonly CollectorFixture _f = new();
    private readonly BasicResourceObjectCollector _collector;
    private readonly ResourceObjectCollectorUI _panel;
    private readonly ResourceCollectorProgressScaler _ground;
    private readonly Transform _look;
    private readonly Transform _fill;
    private readonly Image _bar;
    private readonly Image _icon;
    private readonly Text _amount;

    public CollectorPanelTests()
    {
        _f.Money._icon = "bill";
        // Kept inactive until the wiring is done; if it were active, the panel would start before
        // its image and text were assigned.
        _collector = _f.Collector(250, active: false);
        _look = Child("look", _collector.Transform).Transform;
        // The fill is a child of the look with a scale of its own, so the panel's swelling and the
        // progress do not overwrite each other.
        _fill = Child("fill", _look).Transform;
        var ui = Child("panel", _collector.Transform);
        _bar = Child("bar", ui.Transform).AddComponent<Image>(i => i.Fill = ImageFill.Horizontal);
        _icon = Child("icon", ui.Transform).AddComponent<Image>();
        _amount = Child("amount", ui.Transform).AddComponent<Text>();
        _panel = ui.AddComponent<ResourceObjectCollectorUI>(p =>
        {
            p._fillImage = _bar;
            p._resourceIcon = _icon;
            p._remainingAmountText = _amount;
            p._collectingScaledObject = _look;
        });
        _ground = _look.GameObject.AddComponent<ResourceCollectorProgressScaler>(g => g._scaledTransform = _fill);
        _collector.GameObject.SetActive(true);
    }

    public void Dispose() => _f.Dispose();

    private static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    [Fact]
    public void With_100_of_250_paid_the_panel_shows_150_missing_and_a_fill_of_four_tenths()
    {
        // Sets 100 as already paid, without a payer: 250 - 100 = 150 is missing and 100 / 250 =
        // 0.4 is filled.
        _collector.Initialize(100, hasInvokedCollectCompletedEvent: false);
        _f.Step();

        Assert.Equal("150", _amount.Value);
        Assert.Equal(0.4f, _bar.FillAmount, 3);
        Assert.Equal("bill", _icon.Icon);
        Assert.Equal(0.4f, _ground.Progress, 3);
        // Progress stretches the fill along Z only.
        Assert.Equal(new Vector3(1f, 1f, 0.4f), _fill.LocalScale);
    }

    [Fact]
    public void The_panel_swells_while_someone_pays_settles_when_they_leave_and_shrinks_away_when_paid()
    {
        var payer = _f.Payer(1000);
        _f.WalkIn(payer);
        // 0.6 s is enough for the swell to 1.1 to finish, and short enough that the 250 are not
        // yet paid.
        _f.StepSeconds(0.6f);
        Assert.Equal(1.1f, _look.LocalScale.X, 3);

        _f.WalkOut(payer);
        _f.StepSeconds(0.6f);
        Assert.Equal(1f, _look.LocalScale.X, 3);

        _f.WalkIn(payer);
        // The second visit pays what the first left open, and the time also covers the shrinking
        // to zero.
        _f.StepSeconds(4f);
        Assert.True(_collector.IsCollected);
        Assert.Equal("0", _amount.Value);
        Assert.Equal(1f, _bar.FillAmount, 3);
        Assert.Equal(0f, _look.LocalScale.X, 3);
    }

    [Fact]
    public void Amounts_from_a_thousand_up_are_shortened()
    {
        // Stands away from the first collector at the origin, so their triggers do not overlap.
        var big = _f.Collector(2500, name: "big", at: new Vector3(10f, 0f, 10f), active: false);
        var ui = Child("panel", big.Transform);
        var amount = Child("amount", ui.Transform).AddComponent<Text>();
        // No fill image is assigned here, unlike in the constructor: the panel has to manage with
        // just the icon and the text.
        ui.AddComponent<ResourceObjectCollectorUI>(p =>
        {
            p._resourceIcon = Child("icon", ui.Transform).AddComponent<Image>();
            p._remainingAmountText = amount;
            p._collectingScaledObject = ui.Transform;
        });
        big.GameObject.SetActive(true);
        _f.Step();

        Assert.Equal("2.5K", amount.Value);
    }
}
