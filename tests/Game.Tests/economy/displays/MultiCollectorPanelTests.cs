/*
 * Checks the panel that lists what a multi-resource collector still lacks, one line per kind.
 * Build assembles a trigger tile, its collector and detector, and a world-space canvas with a line
 * template, and Payer supplies someone to walk in. The tests then step time past the collecting
 * delay and read the lines through Shown. Since the amounts depend on how many draws have
 * happened, the length of each step matters.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;
using Shoreline.Game.Tests.Economy.Collectors;

namespace Shoreline.Game.Tests.Economy.Displays;

/// <summary>
/// The panel of a collector asking for 30 money and 5 shells, each drawn every 0.1 s after a 1 s
/// delay, with lines 90 units apart:
///
///   in      1.1                      1.2
///   |-------money 14, shells 5       money 16 = 30, completed
/// </summary>
public class MultiCollectorPanelTests : IDisposable
{
    private readonly CollectorFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Resource Money => _f.Kinds.Money;
    private Resource Shells => _f.Kinds.Shells;

    private (MultiResourceCollector Collector, MultiResourceCollectorUI Panel, GameObject Lines, MultiResourceCollectorSingleResourceUI Template) Build()
    {
        Money._icon = "bill";
        Shells._icon = "shell";
        var go = new GameObject("tile");
        // The tile stays inactive until the collector, detector, canvas and panel are all attached
        // and configured. Switching it on at the end lets them start together, with the panel able
        // to find the collector on the same object.
        go.SetActive(false);
        go.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(2f, 2f, 2f);
        });
        var collector = go.AddComponent<MultiResourceCollector>(c =>
        {
            c._saveSystemId = "tile";
            c._resourceData =
            [
                new ResourceToAmountMapping { Resource = Money, Amount = 30 },
                new ResourceToAmountMapping { Resource = Shells, Amount = 5 },
            ];
        });
        go.AddComponent<MultiResourceCollectorTriggerDetector>(d =>
        {
            d._collector = collector;
            d._collectingScaledObject = go.Transform;
        });
        var canvas = new GameObject("panel").AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.WorldSpace);
        canvas.Transform.SetParent(go.Transform, worldPositionStays: false);
        var lines = UIKit.Fill(canvas, "Lines");
        // The template's own offset of 10 is where the first line goes; later lines are placed
        // relative to it.
        var templateBox = UIKit.Box(lines, "Line", UIAlignment.UpperCenter, new Vector2(200f, 80f), new Vector2(0f, 10f));
        var template = templateBox.GameObject.AddComponent<MultiResourceCollectorSingleResourceUI>(l =>
        {
            l.Image = UIKit.Icon(UIKit.Box(templateBox, "Icon", UIAlignment.MiddleLeft, new Vector2(60f)), "", Color.White);
            l.Text = UIKit.Label(UIKit.Box(templateBox, "Amount", UIAlignment.MiddleRight, new Vector2(120f, 60f)), "", 40f, Color.Black);
        });
        var panel = go.AddComponent<MultiResourceCollectorUI>(p =>
        {
            p._resourceDisplayParent = lines.Transform;
            p._resourceUiTemplate = template;
            p._resourceUiOffset = 90f;
        });
        go.SetActive(true);
        _f.Step();
        return (collector, panel, lines.GameObject, template);
    }

    /// <summary>
    /// Sets the shells to 50, far above the 5 asked, so the shell line can be paid in full and is
    /// not held up by an empty purse.
    /// </summary>
    private Payer Payer()
    {
        var payer = _f.Payer(100);
        Shells.Amount = 50;
        return payer;
    }

    /// <summary>
    /// Reads each line as icon and amount, or as "-" when it is switched off, so text left over in
    /// a hidden line does not count.
    /// </summary>
    private static string[] Shown(MultiResourceCollectorUI panel) =>
        [.. panel.Lines.Select(l => l.GameObject.ActiveSelf ? $"{l.Image.Icon} {l.Text.Value}" : "-")];

    [Fact]
    public void One_line_per_kind_under_the_one_before_with_the_kind_icon_and_what_is_missing()
    {
        var (_, panel, lines, template) = Build();

        Assert.Equal(["bill 30", "shell 5"], Shown(panel));
        // Each line sits at 10 + 90 × its index: 10 for money and 10 + 90 = 100 for shells.
        Assert.Equal([new Vector3(0f, 10f, 0f), new Vector3(0f, 100f, 0f)], panel.Lines.Select(l => l.Transform.LocalPosition));
        Assert.All(panel.Lines, l => Assert.Same(lines.Transform, l.Transform.Parent));
        Assert.False(template.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_kind_paid_in_full_drops_its_line_and_a_paid_collector_hides_them_all()
    {
        var (collector, panel, lines, _) = Build();
        _f.WalkIn(Payer());
        // Covers the 1 s delay and the first draw: money falls from 30 to 30 - 14 = 16, while all
        // 5 shells are taken and their line goes. The parent must stay on because money is still
        // missing.
        _f.StepSeconds(1.1f);
        Assert.Equal(["bill 16", "-"], Shown(panel));
        Assert.True(lines.ActiveSelf);

        // Brings the total to 1.25 s, past the draw at 1.2 s but short of another at 1.3 s. That
        // draw takes the remaining 16, so the collector is complete and the parent of the lines is
        // switched off as well.
        _f.StepSeconds(0.15f);
        Assert.True(collector.IsAllCollected());
        Assert.False(lines.ActiveSelf);
        Assert.Equal(["-", "-"], Shown(panel));
        Assert.Empty(_f.World.Errors());
    }

    [Fact]
    public void A_panel_without_a_collector_on_its_object_says_so_and_shows_nothing()
    {
        // This object gets a panel but no collector. The panel must log an error that names the
        // object and create no line, rather than throw.
        var go = new GameObject("stray");
        go.SetActive(false);
        var lines = new GameObject("lines");
        lines.Transform.SetParent(go.Transform);
        go.AddComponent<MultiResourceCollectorUI>(p => p._resourceDisplayParent = lines.Transform);
        go.SetActive(true);
        _f.Step();

        Assert.Contains(_f.World.Errors(), e => e.Contains("'stray' finds no multi-resource collector"));
        Assert.Equal(0, lines.Transform.ChildCount);
    }
}
