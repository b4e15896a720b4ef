/*
 * Checks what happens when a player steps on a pile of bills: when the money is credited, in which
 * frame each bill leaves and lands, and which sounds and bursts play. Picker places the player
 * away from the pile, and tests step one frame there before moving it on, so entry falls in frame
 * 1. Frame numbers are written into the logs, which makes the expected timings exact. The sound
 * and burst hooks are static, so the constructor sets them and Dispose clears them.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Economy.ResourceFixture;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Economy;

/// <summary>
/// A pile on the ground with a trigger and a player with a pile picker walking onto it, at 60 frames a
/// second. Sounds and bursts are caught by stand-ins installed for the test.
/// </summary>
public class PileCollectTests : IDisposable
{
    /// <summary>
    /// Writes one line per burst with everything a test compares: frame, effect id, text, particle
    /// counts, the parent's name and the height it plays at.
    /// </summary>
    private sealed class Burst : IResourcePickupEffect
    {
        private readonly string _id;
        private readonly List<string> _log;
        private readonly World _world;
        private Transform? _parent;

        public Burst(string id, List<string> log, World world) => (_id, _log, _world) = (id, log, world);

        public IResourcePickupEffect SetParent(Transform parent)
        {
            _parent = parent;
            return this;
        }

        public void Play(Vector3 position, string text, int[] emissionCounts) =>
            _log.Add($"{_world.Time.FrameCount} {_id} {text} [{string.Join(", ", emissionCounts)}] under {_parent?.Name} at {position.Y:0.0}");
    }

    private static readonly Vector3 PileSpot = new(0f, 0f, 0f);
    private static readonly Vector3 Away = new(0f, 0f, 10f);

    private readonly World _world = NewWorld();
    private readonly ResourceFixture _kinds = new();
    private readonly List<string> _sounds = new();
    private readonly List<string> _bursts = new();

    public PileCollectTests()
    {
        EconomySounds.Player = id => _sounds.Add(_world.Time.FrameCount + " " + id);
        // Only the money effect exists here. The shells kind below has an id that finds nothing,
        // which tests that a missing effect does not stop the rest of the pick.
        ResourcePickupEffects.Lookup = id => id == "money_collect" ? new Burst(id, _bursts, _world) : null;
        _kinds.Money._collectPlayableId = "money_collect";
        _kinds.Shells._collectPlayableId = "shells_collect";
    }

    public void Dispose()
    {
        EconomySounds.Player = null;
        ResourcePickupEffects.Lookup = null;
    }

    private CollectableResourceObjectPicker Picker(Action<CollectableResourceObjectPicker>? configure = null)
    {
        var go = new GameObject("player");
        go.Transform.Position = Away;
        go.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
        var hands = new GameObject("hands");
        hands.Transform.SetParent(go.Transform);
        hands.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        return go.AddComponent<CollectableResourceObjectPicker>(p =>
        {
            p._pickedObjectsParent = hands.Transform;
            // The time over which a whole pile is sent off, the same for every size up to 100.
            // Twelve bills in 0.6 s leave 0.05 s apart, which is 3 frames.
            p._totalPickTimeCurve = AnimationCurve.Constant(0f, 100f, 0.6f);
            p._jumpTweenSettings = new QuorGames.ObjectJumpTweenSettings { Duration = 0.2f };
            p._scaleTweenSettings = new QuorGames.ObjectScaleTweenSettings { Duration = 0.1f, EndScale = Vector3.Zero };
            // The delay of 0.1 s plus the shrinking of 0.1 s add up to the 0.2 s hop, so a bill
            // reaches zero size just as it lands.
            p._scaleStartDelay = 0.1f;
            p._audioId = "pick";
            // Runs after the defaults, so a test can override any of them.
            configure?.Invoke(p);
        });
    }

    private MultiColumnResourceStack CounterPile(IEnumerable<ResourceObject> objects, bool autoPick = true)
    {
        var pile = Pile(visibleCapacity: 0);
        pile.Transform.Position = PileSpot;
        pile.GameObject.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.5f, 1f, 1.5f); });
        pile.GameObject.AddComponent<CollectableResourceObjectStack>(c =>
        {
            c._resourceStack = pile;
            c._resource = _kinds.Money;
            c._autoPickOnStay = autoPick;
        });
        // The objects go in once the trigger and the collectable stack are in place. The last one
        // given ends up on top and leaves first.
        pile.InitializeWithObjects([.. objects]);
        return pile;
    }

    /// <summary>Records the frame each object leaves for the picker's hands.</summary>
    private static List<string> Departures(IEnumerable<ResourceObject> objects, CollectableResourceObjectPicker picker, World world)
    {
        // Has to be set up before the player enters, as it logs parent changes while they happen.
        // Other parent changes, such as the return to the pool, are filtered out.
        var log = new List<string>();
        foreach (var obj in objects)
            obj.Transform.ParentChanged += t =>
            {
                if (t.Parent == picker._pickedObjectsParent) log.Add(world.Time.FrameCount + " " + t.Name);
            };
        return log;
    }

    private ResourceObject[] NamedBills(int count, int value)
    {
        var bills = _kinds.Bills([.. Enumerable.Repeat(value, count)]);
        for (int i = 0; i < count; i++) bills[i].GameObject.Name = "b" + i;
        return bills;
    }

    [Fact]
    public void Stepping_on_a_pile_credits_its_whole_value_at_once_and_the_bills_leave_top_first_one_every_50_ms()
    {
        //  frame 1            the player enters: 60 is credited, time 0, nothing leaves
        //  frame 2, 5 ... 35  b11, b10 ... b0 leave, one every 3 frames (0.05 s)
        //  frame 13 ... 46    each lands 0.2 s after it left and goes back to the pool
        var bills = NamedBills(12, 5);
        CounterPile(bills);
        var picker = Picker();
        var left = Departures(bills, picker, _world);
        // Frame 0, with the player still away from the trigger, so that the next frame counts as
        // an entry.
        _world.Step(frames: 1);

        picker.Transform.Position = PileSpot;
        _world.Step(frames: 1);

        Assert.Equal(60, _kinds.Money.Amount);
        Assert.Empty(left);

        // Covers frames 2 to 36; the last bill leaves in frame 2 + 3 * 11 = 35.
        _world.Step(frames: 35);
        Assert.Equal([.. Enumerable.Range(0, 12).Select(i => $"{2 + 3 * i} b{11 - i}")], left);

        // 15 more frames reach past frame 46, when the last bill lands. The amount stays at 60
        // because the credit was given on entry.
        _world.StepSeconds(0.25f);
        Assert.All(bills, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.Equal(0, picker.FlyInCount);
        Assert.Equal(60, _kinds.Money.Amount);
    }

    [Fact]
    public void Money_added_while_the_player_stays_is_collected_within_the_check_interval_and_not_after_the_player_leaves()
    {
        var pile = CounterPile(_kinds.Bills(5, 5));
        var picker = Picker();
        _world.Step(frames: 1);
        picker.Transform.Position = PileSpot;
        _world.Step(frames: 1);
        Assert.Equal(10, _kinds.Money.Amount);

        // Added after the entry pick, so only the repeated check while the player stays can find
        // these: 10 + 7 + 8 = 25.
        pile.ReceiveObject(_kinds.Bill(7));
        pile.ReceiveObject(_kinds.Bill(8));
        _world.StepSeconds(1f);
        Assert.Equal(25, _kinds.Money.Amount);
        Assert.False(pile.HasObject());

        picker.Transform.Position = Away;
        // One frame for the trigger to notice that the player has left; the bill added afterwards
        // must stay in the pile.
        _world.Step(frames: 1);
        pile.ReceiveObject(_kinds.Bill(9));
        _world.StepSeconds(2f);
        Assert.Equal(25, _kinds.Money.Amount);
        Assert.Equal(1, pile.ObjectCount());
    }

    [Fact]
    public void A_pile_without_automatic_picks_is_collected_only_on_entry_and_an_empty_pile_gives_nothing()
    {
        var pile = CounterPile([], autoPick: false);
        var picker = Picker();
        _world.Step(frames: 1);
        picker.Transform.Position = PileSpot;
        _world.Step(frames: 1);

        // The player entered while the pile was empty and never leaves, so with automatic picks
        // off nothing triggers another pick.
        pile.ReceiveObject(_kinds.Bill(4));
        _world.StepSeconds(2f);

        Assert.Equal(0, _kinds.Money.Amount);
        Assert.Equal(0, picker.FlyInCount);
        Assert.Equal(1, pile.ObjectCount());
    }

    /// <summary>
    /// The share is rounded up, then held within 2 and 30: 5 * 0.2 = 1 is raised to 2, and 1000 *
    /// 0.2 = 200 is cut to 30. As a float, 0.15 is slightly above its written value, so the rows
    /// for 60 and 100 also catch a tiny excess being rounded up to 10 or 16.
    /// </summary>
    [Theory]
    [InlineData(60, 0.2f, 12)]
    [InlineData(60, 0.15f, 9)]
    [InlineData(5, 0.2f, 2)]
    [InlineData(5, 0.15f, 2)]
    [InlineData(1000, 0.2f, 30)]
    [InlineData(1000, 0.15f, 30)]
    [InlineData(100, 0.15f, 15)]
    [InlineData(0, 0.2f, 2)]
    public void A_burst_emits_the_multipliers_share_of_the_sum_rounded_up_within_2_to_30(int sum, float multiplier, int expected)
    {
        Assert.Equal(expected, CollectableResourceObjectPicker.BurstCount(sum, multiplier, 2, 30));
    }

    /// <summary>
    /// Fixed time counts seconds: 0.25 s is 15 frames, so frame 16. Partial time is a share of the
    /// pick time: half of 0.6 s is 18 frames, so frame 19.
    /// </summary>
    [Theory]
    [InlineData(ParticlesPlayMode.FixedTime, 0.25f, 16)]
    [InlineData(ParticlesPlayMode.PartialTime, 0.5f, 19)]
    public void The_burst_plays_once_per_kind_with_its_sum_under_the_pickers_hands_at_its_time(ParticlesPlayMode mode, float playTime, int frame)
    {
        // Three bills of 20 make a single burst of +60, not three. Its two counts are 60 * 0.2 =
        // 12 and 60 * 0.15 = 9.
        var objects = _kinds.Bills(20, 20, 20).Concat([ResourceObjectPool.Get(_kinds.Shells, 4)]);
        CounterPile(objects);
        var picker = Picker(p =>
        {
            p._playParticlesMode = mode;
            p._particlesPlayTime = playTime;
        });
        _world.Step(frames: 1);
        picker.Transform.Position = PileSpot;

        _world.StepSeconds(1f);

        // Entered in frame 1: 0.25 s or half of the 0.6 s fly-in later. The shells kind has no effect and gets no burst, but is credited all the same.
        Assert.Equal([$"{frame} money_collect +60 [12, 9] under hands at 1.0"], _bursts);
        Assert.Equal(4, _kinds.Shells.Amount);
    }

    [Fact]
    public void Without_a_play_mode_no_burst_is_asked_for()
    {
        CounterPile(_kinds.Bills(20));
        var picker = Picker(p => p._playParticlesMode = ParticlesPlayMode.None);
        _world.Step(frames: 1);
        picker.Transform.Position = PileSpot;
        _world.StepSeconds(1f);

        Assert.Empty(_bursts);
        Assert.Equal(20, _kinds.Money.Amount);
    }

    /// <summary>
    /// The curve's value is rounded to a whole step before use: 3 sounds the objects 0, 3, 6 and 9,
    /// while 0.4 becomes 0. Zero and negative steps have to mean silence, without an error from
    /// dividing by the step.
    /// </summary>
    [Theory]
    [InlineData(3f, "0 3 6 9")]
    [InlineData(1f, "0 1 2 3 4 5 6 7 8 9 10 11")]
    [InlineData(0.4f, "")]
    [InlineData(0f, "")]
    [InlineData(-2f, "")]
    public void Every_nth_object_sounds_as_it_lands_and_a_step_that_rounds_to_zero_or_below_plays_none(float step, string sounding)
    {
        var bills = NamedBills(12, 1);
        CounterPile(bills);
        var picker = Picker(p => p._audioIntervalCurve = AnimationCurve.Constant(0f, 100f, step));
        _world.Step(frames: 1);
        picker.Transform.Position = PileSpot;

        // 72 frames, past the landing of the last of the twelve bills in frame 46.
        _world.StepSeconds(1.2f);

        // The i-th bill from the top leaves in frame 2 + 3i; its 0.2 s hop advances in that frame too and lands 12 frames on.
        var expected = sounding.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(i => $"{13 + 3 * int.Parse(i)} pick");
        Assert.Equal(expected, _sounds);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_total_pick_time_of_zero_sends_every_object_at_once()
    {
        var bills = NamedBills(5, 2);
        CounterPile(bills);
        // With no time to spread the bills over, the gap between them is zero and all of them
        // leave in the entry frame, still from the top down.
        var picker = Picker(p => p._totalPickTimeCurve = AnimationCurve.Constant(0f, 100f, 0f));
        var left = Departures(bills, picker, _world);
        _world.Step(frames: 1);

        picker.Transform.Position = PileSpot;
        _world.Step(frames: 1);

        Assert.Equal(["1 b4", "1 b3", "1 b2", "1 b1", "1 b0"], left);
        Assert.Equal(10, _kinds.Money.Amount);
        // Already zero although the bills are hopping for another 0.2 s, so this count does not
        // cover objects that have left and are only finishing their hop.
        Assert.Equal(0, picker.FlyInCount);
        _world.StepSeconds(0.3f);
        Assert.All(bills, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_picker_switched_off_mid_pick_keeps_the_credit_and_gives_the_waiting_objects_back_to_their_pool()
    {
        var bills = NamedBills(12, 5);
        var pile = CounterPile(bills);
        var picker = Picker();
        _world.Step(frames: 1);
        picker.Transform.Position = PileSpot;
        // Frames 1 to 5: b11 leaves in frame 2 and b10 in frame 5, so ten bills are still waiting
        // when the picker is switched off.
        _world.Step(frames: 5);

        picker.Enabled = false;
        _world.StepSeconds(0.5f);

        // The whole 60 was credited on entry, so switching off must not take it back. The waiting
        // bills are no longer in the pile and would be lost to the pool if nobody returned them.
        Assert.Equal(60, _kinds.Money.Amount);
        Assert.Equal(0, picker.FlyInCount);
        Assert.All(bills, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.False(pile.HasObject());
    }
}
