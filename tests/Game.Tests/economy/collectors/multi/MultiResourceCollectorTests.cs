/*
 * Checks a collector that takes several resources at once: the timing and size of the portions of
 * each kind, saving and restoring, and the marker that grows while a payer stands in it. Build
 * makes the tile with its trigger box, collector and detector, Payer fills the wallets, and Saved
 * plants a stored record. Saved has to run before Build, because the record is taken over when the
 * tile is created. Prices, CollectedValues and saved amounts share one order: money, then shells.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Economy.Collectors.Multi;

/// <summary>
/// A tile-style collector asking for money and shells, each drawn every 0.1 s after a 1 s delay,
/// with portions read from the default curve at the seconds spent paying since the delay:
///
///   in      1.1          1.2
///   |-------money 14     money 16 = 30, completed
///           shells 5 = 5
/// </summary>
public class MultiResourceCollectorTests : IDisposable
{
    private const string Key = "tile_collector";

    private readonly CollectorFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Resource Money => _f.Kinds.Money;
    private Resource Shells => _f.Kinds.Shells;

    private (MultiResourceCollector Collector, MultiResourceCollectorTriggerDetector Detector, Transform Marker) Build(int money = 30, int shells = 5,
        Action<MultiResourceCollector>? configure = null)
    {
        var go = new GameObject("tile");
        // Kept inactive until everything is attached, so the collector and the detector start only
        // once both are configured and linked.
        go.SetActive(false);
        go.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(2f, 2f, 2f);
        });
        var drop = new GameObject("drop");
        drop.Transform.SetParent(go.Transform, worldPositionStays: false);
        var marker = new GameObject("marker");
        marker.Transform.SetParent(go.Transform, worldPositionStays: false);
        var collector = go.AddComponent<MultiResourceCollector>(c =>
        {
            c._saveSystemId = Key;
            c._resourceDropPoints = [drop.Transform];
            c._jumpTweenSettings = new ObjectJumpTweenSettings { Duration = 0.4f };
            c._resourceData =
            [
                new ResourceToAmountMapping { Resource = Money, Amount = money },
                new ResourceToAmountMapping { Resource = Shells, Amount = shells },
            ];
            c._disableDelay = 1f;
            // Runs last, so it can override the settings above, and before activation, so a
            // listener added here hears events raised while the tile starts up.
            configure?.Invoke(c);
        });
        var detector = go.AddComponent<MultiResourceCollectorTriggerDetector>(d =>
        {
            d._collector = collector;
            d._collectingScaledObject = marker.Transform;
            d._scaleUpTweenSettings = new ObjectScaleTweenSettings { EndScale = new Vector3(1.2f), Duration = 0.2f };
            d._scaleDownTweenSettings = new ObjectScaleTweenSettings { Duration = 0.2f };
            d._disappearTweenSettings = new ObjectScaleTweenSettings { EndScale = Vector3.Zero, Duration = 0.2f };
        });
        go.SetActive(true);
        return (collector, detector, marker.Transform);
    }

    private Payer Payer(int money = 100, int shells = 50)
    {
        var payer = _f.Payer(money);
        Shells.Amount = shells;
        return payer;
    }

    /// <summary>
    /// The key is the one Build gives the collector, so the next tile built picks this record up.
    /// </summary>
    private static void Saved(params int[] amounts) =>
        SaveManager.Upload(Key, new ResourceCollectorSaveData { CollectedAmounts = amounts });

    [Fact]
    public void Each_kind_is_drawn_on_its_own_the_cheaper_one_is_done_first_and_completion_is_announced_saved_and_followed_by_switching_off()
    {
        var (collector, _, marker) = Build();
        var payer = Payer();
        var drawn = new List<string>();
        var events = new List<string>();
        collector.ObjectReceived += o => drawn.Add($"{o.Resource.Id} {o.Value}");
        collector.CollectBegan += () => events.Add("began");
        collector.CollectProgressed += () => events.Add("progressed");
        collector.CollectCompleted += () => events.Add("completed");
        int landed = 0;
        collector.ObjectReceiveCompleted += _ => landed++;

        _f.WalkIn(payer);
        // At 0.1 s past the delay the curve reads 10 + 3.8 = 13.8, so money gives 14, while shells
        // are cut to their price of 5. At 0.2 s it reads 17.6, which would be 18, but only 30 - 14
        // = 16 is missing.
        _f.StepSeconds(1.4f);

        Assert.Equal(["money 14", "shells 5", "money 16"], drawn);
        // Three portions bring two "progressed" events, as money 14 and shells 5 fall in the same
        // round. In the last round "completed" comes before "progressed".
        Assert.Equal(["began", "progressed", "completed", "progressed"], events);
        // Amounts count as paid when drawn, not when landed: a portion drawn at 1.1 s jumps for
        // 0.4 s, yet it is already in the total here.
        Assert.Equal([30, 5], collector.CollectedValues);
        Assert.Equal((70, 45), (Money.Amount, Shells.Amount));
        Assert.True(collector.IsAllCollected());
        Assert.Equal([30, 5], SaveManager.Download<ResourceCollectorSaveData>(Key)!.CollectedAmounts);
        Assert.Equal(Vector3.Zero, marker.LocalScale);

        // Covers the 1 s disable delay that follows completion at 1.2 s, and the last jump.
        _f.StepSeconds(1f);

        Assert.Equal(3, landed);
        Assert.False(collector.GameObject.ActiveSelf);
        Assert.Empty(_f.World.Errors());
    }

    [Fact]
    public void The_marker_swells_on_entry_and_settles_back_to_its_rest_size_on_exit()
    {
        var (_, detector, marker) = Build(money: 1000);
        marker.LocalScale = Vector3.One;
        var payer = Payer();
        var seen = new List<string>();
        detector.OnEnter += () => seen.Add("enter");
        detector.OnExit += () => seen.Add("exit");

        _f.WalkIn(payer);
        // Each wait of 0.3 s outlasts the 0.2 s scale tween but is well short of the 1 s paying
        // delay, so no portion is drawn and the marker's size depends on entry and exit alone.
        _f.StepSeconds(0.3f);
        Assert.Equal(1.2f, marker.LocalScale.X, 3);

        _f.WalkOut(payer);
        _f.StepSeconds(0.3f);
        Assert.Equal(1f, marker.LocalScale.X, 3);
        Assert.Equal(["enter", "exit"], seen);
    }

    [Fact]
    public void Leaving_and_coming_back_restarts_every_timer_so_portions_start_small_again()
    {
        var (collector, _, _) = Build(money: 1000, shells: 1000);
        var payer = Payer(money: 1000, shells: 1000);
        var money = new List<int>();
        collector.ObjectReceived += o =>
        {
            if (o.Resource == Money) money.Add(o.Value);
        };

        _f.WalkIn(payer);
        while (money.Count < 3) _f.Step();
        _f.WalkOut(payer);
        Assert.False(collector.IsCollecting);
        _f.WalkIn(payer);
        _f.StepSeconds(1.05f);
        Assert.Equal(3, money.Count);
        _f.StepSeconds(0.1f);

        // A timer that kept running would read the curve at 0.4 s, 25.2, and give 25; the final 14
        // shows that it began again from zero.
        Assert.Equal([14, 18, 21, 14], money);
    }

    [Fact]
    public void Only_the_payer_leaving_ends_the_paying_a_body_without_a_wallet_changes_nothing()
    {
        var (collector, _, _) = Build(money: 1000);
        var payer = Payer();
        var stranger = new GameObject("stranger");
        // Moved outside before its collider is added, so it cannot touch the tile until the test
        // moves it in.
        stranger.Transform.Position = CollectorFixture.Outside;
        stranger.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        var events = new List<string>();
        collector.CollectBegan += () => events.Add("began");
        collector.CollectEnded += () => events.Add("ended");

        _f.WalkIn(payer);
        stranger.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        _f.Step(frames: 3);
        stranger.Transform.Position = CollectorFixture.Outside;
        _f.Step(frames: 3);

        Assert.Equal(["began"], events);
        Assert.Same(payer.Source, collector.ResourceSource);
    }

    [Fact]
    public void An_empty_wallet_draws_nothing_and_is_not_reported()
    {
        var (collector, _, _) = Build();
        var payer = Payer(money: 0, shells: 50);

        _f.WalkIn(payer);
        _f.StepSeconds(2f);

        Assert.Equal([0, 5], collector.CollectedValues);
        Assert.False(collector.IsAllCollected());
        Assert.Empty(_f.World.Errors());
    }

    [Fact]
    public void A_collector_restored_as_paid_switches_itself_off_at_creation_without_announcing_it()
    {
        Saved(30, 5);
        int completed = 0;

        // The listener goes in through configure, since one added after Build would miss a
        // completion raised during creation.
        var (collector, detector, _) = Build(configure: c => c.CollectCompleted += () => completed++);
        _f.Step(frames: 2);

        Assert.False(collector.GameObject.ActiveSelf);
        Assert.True(collector.IsAllCollected());
        Assert.Equal(0, completed);
        Assert.Same(collector, detector.Collector);
    }

    /// <summary>
    /// A lone 12 becomes 12, 0 and an empty record 0, 0. The record 30, 5, 99 loses its 99, and as
    /// both prices are then met the tile switches off. The forced save shows that the stored record
    /// takes the new length too.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12 }, new[] { 12, 0 }, true)]
    [InlineData(new int[0], new[] { 0, 0 }, true)]
    [InlineData(new[] { 30, 5, 99 }, new[] { 30, 5 }, false)]
    public void A_saved_record_for_another_number_of_kinds_is_cut_or_padded_with_nothing_paid(int[] saved, int[] restored, bool active)
    {
        Saved(saved);

        var (collector, _, _) = Build();
        _f.Step();
        SaveManager.ForceSave();

        Assert.Equal(restored, collector.CollectedValues);
        Assert.Equal(active, collector.GameObject.ActiveSelf);
        Assert.Equal(restored, SaveManager.Download<ResourceCollectorSaveData>(Key)!.CollectedAmounts);
        Assert.Empty(_f.World.Errors());
    }

    [Fact]
    public void The_collector_s_progress_survives_a_restart_part_paid()
    {
        var (collector, _, _) = Build(money: 100);
        var payer = Payer();
        _f.WalkIn(payer);
        // 1.15 s falls between the first draw at 1.1 s and the second at 1.2 s, so just one money
        // portion is in.
        _f.StepSeconds(1.15f);
        Assert.Equal([14, 5], collector.CollectedValues);

        _f.Restart();
        // Uses the same key as the first tile, and no payer walks in, so its amounts can only come
        // from the saved record.
        var (restored, _, _) = Build(money: 100);

        Assert.Equal([14, 5], restored.CollectedValues);
        Assert.True(restored.GameObject.ActiveSelf);
    }
}
