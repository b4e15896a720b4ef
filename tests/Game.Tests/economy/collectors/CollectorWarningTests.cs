/*
 * Puts a payer with 7 money into a collector with a price of 100 and checks how the shortage is
 * reported, shown and cleared. The constructor builds the whole scene for each test: the
 * collector, a warning component on a child panel, and a payer who can show notices. The tests
 * then walk a payer in, step time and compare the notice, the outline colour and WarningCount. A
 * save handler is attached as well, so the part payment can be read back from storage.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Economy.Collectors;

/// <summary>A payer who runs out of money while standing in a collector, and the warning that follows.</summary>
public class CollectorWarningTests : IDisposable
{
    private const string Key = "collector_shop";
    private static readonly Color Normal = Color.White;
    private static readonly Color Warning = new(1f, 0f, 0f, 1f);

    private readonly CollectorFixture _f = new();
    private readonly BasicResourceObjectCollector _collector;
    private readonly ResourceObjectCollectorUI_NoResourceWarning _warning;
    private readonly Image _outline;
    private readonly Transform _look;
    private readonly Payer _payer;

    public CollectorWarningTests()
    {
        // The notice is expected to repeat these two values, as the icon "bill" and the text "Not
        // Enough Money".
        _f.Money._icon = "bill";
        _f.Money._displayName = "Money";
        _collector = _f.Collector(100, name: "shop pad");
        _collector.GameObject.AddComponent<ResourceCollectorSaveHandler>(s => s._databaseKey = Key);
        _look = Child("look").Transform;
        var panel = Child("panel");
        _outline = panel.AddComponent<Image>(i => i.Color = Normal);
        _warning = panel.AddComponent<ResourceObjectCollectorUI_NoResourceWarning>(w =>
        {
            w._shakeTransform = _look;
            w._warningColoredImage = _outline;
            w._warningOutlineColor = Warning;
            w._shakeSettings = new ObjectShakeTweenSettings { Duration = 0.3f };
        });
        new GameObject("loader").AddComponent<SceneObjectsLoader>();
        _payer = _f.Payer(7, notices: true);
    }

    public void Dispose() => _f.Dispose();

    private GameObject Child(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_collector.Transform, worldPositionStays: false);
        return go;
    }

    /// <summary>
    /// Forces a save before reading, so the result reflects the collector's present state and not
    /// an earlier write.
    /// </summary>
    private ResourceCollectData? Saved()
    {
        SaveManager.ForceSave();
        return SaveManager.Download<ResourceCollectData>(Key);
    }

    [Fact]
    public void Seven_at_a_price_of_100_pays_one_portion_of_7_then_warns_and_keeps_the_7_after_the_payer_leaves()
    {
        var drawn = new List<int>();
        _collector.ObjectReceived += o => drawn.Add(o.Value);

        _f.WalkIn(_payer);
        // The curve asks for 10 at 1.1 s but the wallet holds 7, so 7 is drawn. The next draw, due
        // at 1.2 s, finds nothing and brings the warning.
        _f.StepSeconds(1.5f);

        Assert.Equal([7], drawn);
        Assert.Equal(0, _f.Money.Amount);
        Assert.True(_collector.IsMissingResource(_payer.Body));
        Assert.True(_payer.MissingNotice.IsShowing);
        Assert.True(_payer.MissingNotice.GameObject.ActiveSelf);
        Assert.Equal("Not Enough Money", _payer.MissingNotice._text.Value);
        Assert.Equal("bill", _payer.MissingNotice._image.Icon);
        Assert.Equal(1, _warning.WarningCount);
        Assert.Equal(Warning, _outline.Color);
        // The 0.3 s shake must leave the shaken transform at its rest position, not displaced.
        Assert.Equal(Vector3.Zero, _look.LocalPosition);

        _f.WalkOut(_payer);
        _f.StepSeconds(0.5f);

        Assert.False(_payer.MissingNotice.IsShowing);
        Assert.False(_payer.MissingNotice.GameObject.ActiveSelf);
        Assert.Equal(0, _warning.WarningCount);
        Assert.Equal(Normal, _outline.Color);
        Assert.Equal((7, 0, false), (_collector.CurrentValue, _collector.PendingValue, _collector.IsCollected));
        Assert.True(_collector.GameObject.ActiveSelf);
        Assert.Equal((7, false), (Saved()!.collectedAmount, Saved()!.collectEventInvoked));
        Assert.Empty(_f.World.Errors());
    }

    [Fact]
    public void The_warning_goes_as_soon_as_a_portion_is_drawn_again()
    {
        _f.WalkIn(_payer);
        _f.StepSeconds(1.3f);
        Assert.True(_payer.MissingNotice.IsShowing);

        _f.Money.Amount = 50;
        _f.Step(frames: 2);

        Assert.False(_payer.MissingNotice.IsShowing);
        Assert.False(_collector.IsMissingResource(_payer.Body));
        Assert.Equal(0, _warning.WarningCount);
        // The next portion is 14, not 10: one portion has been given, so the curve stands at its
        // second step (10 + 3.8, rounded), and the time spent without money has not moved it
        // further.
        Assert.Equal(50 - 14, _f.Money.Amount);
    }

    [Fact]
    public void A_payer_without_notices_is_reported_but_warned_nowhere()
    {
        var quiet = _f.Payer(0, "quiet");
        var reports = new List<(string, bool)>();
        _collector.ObjectAddedOrRemovedWithMissingResource += (o, added) => reports.Add((o.Name, added));

        _f.WalkIn(quiet);
        _f.StepSeconds(1.3f);
        _f.WalkOut(quiet);

        // Both reports arrive although no warning is counted: the collector's event does not
        // depend on the payer having notices, while WarningCount does.
        Assert.Equal([("quiet", true), ("quiet", false)], reports);
        Assert.Equal(0, _warning.WarningCount);
        Assert.Equal(Normal, _outline.Color);
    }

    [Fact]
    public void Switching_the_warning_off_takes_every_notice_down()
    {
        _f.WalkIn(_payer);
        _f.StepSeconds(1.3f);
        Assert.True(_payer.MissingNotice.IsShowing);

        // The payer is still inside and still short of money, so the notice has to come down
        // because the component is switched off, not because of a walk out or a payment.
        _warning.GameObject.SetActive(false);
        _f.StepSeconds(0.5f);

        Assert.False(_payer.MissingNotice.IsShowing);
        Assert.Equal(0, _warning.WarningCount);
        Assert.Equal(Normal, _outline.Color);
    }
}
