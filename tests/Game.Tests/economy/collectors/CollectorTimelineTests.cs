/*
 * Runs a BasicResourceObjectCollector in a stepped world and checks when portions leave a payer's
 * wallet, how large they are and when they count as paid. A paying test makes the collector and
 * the payer, adds its listeners and only then brings the payer in, or the start and the first
 * portions could go unheard. Money leaves the wallet when a portion is drawn, while CurrentValue
 * rises only when it lands; in between, the portion is part of PendingValue.
 */
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Economy.Collectors;

/// <summary>
/// How a collector draws from whoever stands in it, with the default curve (10 at 0 s rising to 200
/// at 5 s), a first portion 1.1 s after stepping in and one every 0.1 s after that, each landing 1 s
/// after it left:
///
///   in   1.1  1.2  1.3        2.1  2.2  2.3
///   |----10---14---1 ...........+10--+14--+1 = 25, completed, switched off
/// </summary>
public class CollectorTimelineTests : IDisposable
{
    private readonly CollectorFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Every portion drawn, with the seconds since collecting started.</summary>
    private sealed class Portions
    {
        public readonly List<int> Values = new();
        public readonly List<double> Times = new();
        /// <summary>
        /// Set again each time collecting starts, so after a payer leaves and returns the times
        /// count from the latest start.
        /// </summary>
        private double _started;

        public Portions(CollectorFixture f, BasicResourceObjectCollector collector)
        {
            collector.OnCollectStarted += () => _started = f.Now;
            // Raised when a portion is drawn, not when it lands: in the first test all three are
            // listed while CurrentValue is still 0.
            collector.ObjectReceived += o =>
            {
                Values.Add(o.Value);
                Times.Add(f.Now - _started);
            };
        }
    }

    [Fact]
    public void A_price_of_25_is_paid_in_portions_of_10_14_and_1_each_counted_when_it_lands()
    {
        var collector = _f.Collector(25);
        var payer = _f.Payer(100);
        var portions = new Portions(_f, collector);
        var events = new List<string>();
        collector.OnCollectStarted += () => events.Add("started");
        collector.OnCollectEnded += () => events.Add("ended");
        collector.OnCollectAmountChanged += v => events.Add("amount " + v);
        collector.OnCollectCompleted += () => events.Add("completed");

        _f.WalkIn(payer);
        // 1.4 s lies after the third draw at 1.3 s and before the first landing at 2.1 s, so the
        // whole price has left the wallet and is pending, with nothing counted yet.
        _f.StepSeconds(1.4f);

        Assert.Equal([10, 14, 1], portions.Values);
        Assert.InRange(portions.Times[0], 1.08, 1.12);
        Assert.InRange(portions.Times[1] - portions.Times[0], 0.09, 0.11);
        Assert.InRange(portions.Times[2] - portions.Times[1], 0.09, 0.11);
        Assert.Equal(75, _f.Money.Amount);
        Assert.Equal((0, 25), (collector.CurrentValue, collector.PendingValue));
        Assert.True(collector.IsCollectedIncludingPending);
        Assert.False(collector.IsCollected);

        _f.StepSeconds(1f);

        // The collector's own handlers heard the completion first: it dropped its payers before this listener heard it.
        Assert.Equal(["started", "amount 10", "amount 24", "amount 25", "ended", "completed"], events);
        Assert.Equal((25, 0, 0), (collector.CurrentValue, collector.PendingValue, collector.RemainingValue));
        Assert.False(collector.GameObject.ActiveSelf);
        Assert.Equal(75, _f.Money.Amount);
        Assert.Empty(_f.World.Errors());
    }

    /// <summary>
    /// The curve climbs 190 in 5 s, or 3.8 per 0.1 s, and the result is rounded: 10, 13.8 as 14,
    /// 17.6 as 18, 21.4 as 21. The tenth is 10 + 9 × 3.8 = 44.2, so 44, and the fiftieth 10 + 49 ×
    /// 3.8 = 196.2, so 196. Price and wallet are a million, so neither cuts a portion short.
    /// </summary>
    [Fact]
    public void Portions_grow_along_the_curve_with_each_one_given_and_hold_at_200_from_the_fifty_first()
    {
        var collector = _f.Collector(1_000_000);
        var payer = _f.Payer(1_000_000);
        var portions = new Portions(_f, collector);

        _f.WalkIn(payer);
        _f.StepSeconds(1.1f + 6.5f);

        Assert.True(portions.Values.Count >= 60, $"only {portions.Values.Count} portions");
        Assert.Equal([10, 14, 18, 21], portions.Values.Take(4));
        Assert.Equal(44, portions.Values[9]);
        Assert.Equal(196, portions.Values[49]);
        Assert.All(portions.Values.Skip(50), v => Assert.Equal(200, v));
        Assert.Equal(1_000_000 - portions.Values.Sum(), _f.Money.Amount);
    }

    [Fact]
    public void Leaving_and_coming_back_starts_again_after_the_first_delay_with_the_smallest_portion()
    {
        var collector = _f.Collector(1000);
        var payer = _f.Payer(1000);
        var portions = new Portions(_f, collector);

        _f.WalkIn(payer);
        while (portions.Values.Count < 3) _f.Step();
        _f.WalkOut(payer);
        // Counted after the walk out, so a portion drawn on the way would show up in the first
        // assertion as a fourth value.
        int before = portions.Values.Count;
        _f.WalkIn(payer);
        _f.StepSeconds(1.15f);

        Assert.Equal([10, 14, 18], portions.Values.Take(before));
        Assert.Equal(10, portions.Values[before]);
        Assert.InRange(portions.Times[before], 1.08, 1.12);
    }

    [Fact]
    public void Two_payers_draw_side_by_side_and_the_objects_in_flight_keep_them_from_paying_more_than_the_price()
    {
        var collector = _f.Collector(30);
        var first = _f.Payer(100, "first");
        var second = _f.Payer(100, "second");
        var portions = new Portions(_f, collector);
        int mostPromised = 0;
        collector.ObjectReceived += _ => mostPromised = Math.Max(mostPromised, collector.CurrentValueIncludingPending);

        first.Body.Transform.Position = new(-0.5f, 0f, 0f);
        second.Body.Transform.Position = new(0.5f, 0f, 0f);
        _f.Step(frames: 3);
        _f.StepSeconds(2.5f);

        // Each payer's first portion is 10. The next step of the curve would give 14, but only 30
        // - 20 = 10 is left to promise, and later draws find nothing to ask for.
        Assert.Equal([10, 10, 10], portions.Values);
        Assert.Equal(30, mostPromised);
        // Both payers spend the same Money, so the 30 comes out of a single 100.
        Assert.Equal(70, _f.Money.Amount);
        Assert.True(collector.IsCollected);
    }

    [Fact]
    public void A_body_without_a_wallet_starts_nothing_and_a_payer_with_two_colliders_pays_until_both_have_left()
    {
        var collector = _f.Collector(1000);
        var started = 0;
        var ended = 0;
        collector.OnCollectStarted += () => started++;
        collector.OnCollectEnded += () => ended++;
        // The stranger is never moved away, so the SourceCount of 1 further down counts the payer
        // alone.
        var stranger = new GameObject("stranger");
        stranger.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        _f.Step(frames: 3);
        Assert.Equal((0, 0), (started, ended));

        var payer = _f.Payer(1000);
        var second = payer.Body.AddComponent<BoxCollider>(b => b.Size = new(0.5f, 0.5f, 0.5f));
        _f.WalkIn(payer);
        // Takes one of the payer's two colliders out while the other is still inside, which must
        // not count as leaving.
        second.Enabled = false;
        _f.Step(frames: 3);
        Assert.Equal((1, 0, 1), (started, ended, collector.SourceCount));

        _f.WalkOut(payer);
        Assert.Equal((1, 1, 0), (started, ended, collector.SourceCount));
    }

    [Fact]
    public void An_absent_object_handed_to_the_collector_is_reported_and_changes_nothing()
    {
        var collector = _f.Collector(25);

        collector.ReceiveObject(null);

        Assert.Equal([AnimatedPooledObjectAbsorber<ResourceObject>.NULL_OBJECT_ERROR + "collector"], _f.World.Errors());
        Assert.Equal((0, 0), (collector.CurrentValue, collector.PendingValue));
    }
}
