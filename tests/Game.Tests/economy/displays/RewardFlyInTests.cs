/*
 * Checks the icons that fly from where a reward was claimed to the counter of its kind. A reward
 * raised through DisplayFixture takes icons from that kind's pool, shows them one by one, sends
 * them off in the same order and returns each on landing. The target is the icon point registered
 * for the kind, so a counter must be showing first. Most tests depend on the timing in the diagram
 * below: at 60 frames a second, one gap of 0.05 s is 3 frames. None of this changes the amount
 * owned.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Economy.Displays;

/// <summary>
/// Rewards flying into the counter in the top-left corner (its icon centred at 50, 50). A reward
/// of 6 makes 3 icons:
///
///   0     0.05   0.10   0.15   0.20   0.25        0.35   0.40   0.45
///   pop0  pop1   pop2   go0    go1    go2   ...   land0  land1  land2
/// </summary>
public class RewardFlyInTests : IDisposable
{
    /// <summary>
    /// In canvas units, not pixels, so it also holds on a smaller screen.
    /// </summary>
    private static readonly Vector3 CounterIcon = new(50f, 50f, 0f);

    private readonly DisplayFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Resource Money => _f.Money;

    /// <summary>
    /// Sets the amount before building the counter: above zero it shows and registers its icon as
    /// the target, while zero leaves the kind without one.
    /// </summary>
    private Counter MoneyCounter(int owned = 100, Vector2 offset = default)
    {
        Money.Amount = owned;
        return _f.Counter(Money, offset);
    }

    /// <summary>
    /// Counts icons taken from the pool and not yet returned, including those that have not popped
    /// up yet.
    /// </summary>
    private int Out => _f.PoolOf(Money).CountActive;

    /// <summary>
    /// The curve gives half the amount, rounded and capped at 10. One unit is 0.5 icons, which
    /// rounds to none, and zero or negative amounts take none either.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(5, 2)] // 2.5 icons round to even
    [InlineData(7, 4)] // 3.5 as well
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(-8, 0)]
    [InlineData(500, 10)] // the curve ends at 10
    public void A_reward_takes_icons_by_the_curve_and_every_one_goes_back_to_the_pool(int amount, int icons)
    {
        MoneyCounter();
        DisplayFixture.Reward(Money, amount);
        Assert.Equal(icons, Out);
        // All icons leave the pool at once, but only the first is visible straight away; the
        // others wait their turn.
        Assert.Equal(icons > 0 ? 1 : 0, _f.Showing(Money).Count);

        _f.StepSeconds(2f);
        Assert.Equal(0, Out);
        Assert.Equal(icons, _f.PoolOf(Money).CountInactive);
        Assert.Equal(0, _f.Animation.FlyInCount);
        // The animation is only for show: the reward must not be credited a second time here.
        Assert.Equal(100, Money.Amount);
    }

    [Fact]
    public void Icons_pop_up_one_by_one_then_leave_and_land_one_by_one()
    {
        MoneyCounter();
        DisplayFixture.Reward(Money, 6);
        var shown = new List<int> { _f.Showing(Money).Count };
        var landedAt = new List<int>();
        int before = Out;
        for (int frame = 1; frame <= 40; frame++)
        {
            _f.Step();
            // Samples after frames 3 and 6, when the second and third icons are due to pop up.
            if (frame % 3 == 0 && frame <= 6) shown.Add(_f.Showing(Money).Count);
            // A drop in the count is one landing. Two icons landing in the same frame would be
            // noted only once and fail the count of three below.
            if (Out < before) landedAt.Add(frame);
            before = Out;
        }

        Assert.Equal([1, 2, 3], shown);
        Assert.Equal(3, landedAt.Count);
        Assert.InRange(landedAt[0], 21, 23); // 0.15 s of popping up, 0.2 s of flight
        Assert.Equal([3, 3], [landedAt[1] - landedAt[0], landedAt[2] - landedAt[1]]);
    }

    [Fact]
    public void Icons_start_around_where_the_reward_was_claimed_and_end_on_the_counter_icon()
    {
        MoneyCounter();
        DisplayFixture.Reward(Money, 20, at: new Vector2(540f, 1500f));
        // Ten icons pop up from 0 to 9 × 0.05 = 0.45 s and the first leaves at 10 × 0.05 = 0.5 s,
        // so 0.47 s falls between the two.
        _f.StepSeconds(0.47f); // all ten up, none gone yet
        var icons = _f.Showing(Money);
        Assert.Equal(10, icons.Count);
        // Icons scatter up to 50 units around the claimed point; the extra 0.5 allows for
        // rounding.
        foreach (var icon in icons) Assert.InRange(Vector2.Distance(icon.Rect.ScreenRect.Center, new Vector2(540f, 1500f)), 0f, 50.5f);

        _f.StepSeconds(2f);
        // The references outlive the return to the pool, and a returned icon keeps its last
        // position, so the landing point can still be read.
        foreach (var icon in icons)
        {
            Assert.False(icon.GameObject.ActiveSelf);
            Assert.Equal(CounterIcon, icon.Transform.LocalPosition);
        }
    }

    [Fact]
    public void On_a_half_size_screen_positions_stay_pixels_and_the_scatter_shrinks_with_the_canvas()
    {
        _f.World.GetModule<Shoreline.Engine.UI.UIModule>().Screen.Resize(540f, 960f);
        var counter = MoneyCounter();
        DisplayFixture.Reward(Money, 20, at: new Vector2(270f, 750f));
        _f.StepSeconds(0.47f);
        var icons = _f.Showing(Money);
        // The scatter of 50 units is 25 pixels at half scale, again with 0.5 to spare. The claimed
        // position is given in pixels and must not be scaled.
        foreach (var icon in icons) Assert.InRange(Vector2.Distance(icon.Rect.ScreenRect.Center, new Vector2(270f, 750f)), 0f, 25.5f);
        Assert.Equal(20f, icons[0].Rect.ScreenRect.Width, 2); // popped up to its full 40 units

        _f.StepSeconds(2f);
        // The same spot in two measures: 25 pixels on the screen is 50 canvas units for the icons'
        // local positions.
        Assert.Equal(new Vector2(25f, 25f), counter.Icon.Rect.ScreenRect.Center);
        Assert.All(icons, i => Assert.Equal(CounterIcon, i.Transform.LocalPosition));
    }

    [Fact]
    public void A_reward_that_names_no_place_starts_at_the_default_point()
    {
        MoneyCounter();
        DisplayFixture.Reward(Money, 6);
        // At 0.1 s all three icons are up and none has left, as the first goes at 0.15 s.
        _f.StepSeconds(0.1f);
        foreach (var icon in _f.Showing(Money))
            Assert.InRange(Vector2.Distance(icon.Rect.ScreenRect.Center, _f.DefaultStart.ScreenRect.Center), 0f, 50.5f);
    }

    [Fact]
    public void The_counter_icon_punches_as_icons_land_and_settles_after_the_last()
    {
        var counter = MoneyCounter();
        var icon = counter.Icon.Transform;
        DisplayFixture.Reward(Money, 6);
        // The first icon lands at 0.35 s, so at 0.3 s the counter must still be at rest; the next
        // step reaches 0.4 s, in the middle of the punches.
        _f.StepSeconds(0.3f);
        Assert.Equal(1f, icon.LocalScale.X, 3);

        _f.StepSeconds(0.1f);
        Assert.True(icon.LocalScale.X > 1.01f, $"The counter icon did not punch: {icon.LocalScale.X}.");
        _f.StepSeconds(0.5f);
        Assert.Equal(1f, icon.LocalScale.X, 3);
    }

    [Fact]
    public void A_kind_whose_counter_is_hidden_shows_no_animation()
    {
        MoneyCounter(owned: 0);
        DisplayFixture.Reward(Money, 20);
        // Money has a counter that is hidden and shells have none at all. Both must end the same
        // way, without a single icon being created.
        DisplayFixture.Reward(_f.Shells, 20);
        _f.Step();

        Assert.Equal(0, _f.PoolOf(Money).CountAll);
        Assert.Equal(0, _f.PoolOf(_f.Shells).CountAll);
        Assert.Equal(0, _f.Animation.FlyInCount);
    }

    [Fact]
    public void Icons_still_waiting_when_the_counter_hides_go_back_without_flying_and_nothing_fails()
    {
        MoneyCounter();
        DisplayFixture.Reward(Money, 20);
        _f.Step(frames: 28); // all ten up
        var icons = _f.Showing(Money);
        // At 34 frames, about 0.57 s, the icons due at 0.5 and 0.55 s have left and the third, due
        // at 0.6 s, has not.
        _f.Step(frames: 6); // the first two are on their way
        Money.Amount = 0;

        _f.StepSeconds(1f);
        Assert.Equal(0, Out);
        Assert.Equal(0, _f.Animation.FlyInCount);
        // The two in flight still reach the old target although the counter is gone; the other
        // eight return without ever getting there.
        Assert.Equal(2, icons.Count(i => i.Transform.LocalPosition == CounterIcon));
        Assert.Empty(_f.World.Errors());
    }

    [Fact]
    public void A_counter_that_leaves_after_another_took_its_kind_leaves_the_newer_one_in_place()
    {
        var first = MoneyCounter();
        var second = _f.Counter(Money, offset: new Vector2(400f, 600f));
        Assert.Same(second.Icon.Rect, UI_ResourceRewardReceiveAnimation.IconPointOf(Money));

        // The newer counter has taken over the kind's icon point, so the older one may only clear
        // a registration that is still its own.
        first.Display.GameObject.SetActive(false);
        Assert.Same(second.Icon.Rect, UI_ResourceRewardReceiveAnimation.IconPointOf(Money));

        DisplayFixture.Reward(Money, 6);
        var icons = _f.Showing(Money);
        _f.StepSeconds(1f);
        // The counter's offset is added to the usual icon centre: 400 + 50 and 600 + 50.
        Assert.Equal(new Vector3(450f, 650f, 0f), icons[0].Transform.LocalPosition);

        second.Display.GameObject.SetActive(false);
        Assert.Null(UI_ResourceRewardReceiveAnimation.IconPointOf(Money));
    }

    [Fact]
    public void The_experience_bar_star_and_other_marked_pictures_take_rewards_while_enabled()
    {
        var star = UIKit.Box(_f.Canvas, "Star", Shoreline.Engine.UI.UIAlignment.UpperRight, new Vector2(100f));
        var point = star.GameObject.AddComponent<UI_ResourceIconPoint>(p =>
        {
            p._iconImage = star;
            p._resource = _f.Shells;
        });
        _f.Step();
        DisplayFixture.Reward(_f.Shells, 4);
        Assert.Equal(2, _f.PoolOf(_f.Shells).CountActive);

        // Disabling the component is enough to withdraw the point; the picture itself stays
        // active.
        point.Enabled = false;
        Assert.Null(UI_ResourceRewardReceiveAnimation.IconPointOf(_f.Shells));
    }

    [Fact]
    public void Switching_the_animation_off_puts_every_icon_back_and_later_rewards_reuse_them()
    {
        MoneyCounter();
        DisplayFixture.Reward(Money, 20);
        _f.StepSeconds(0.3f);
        // Stops in the middle of the popping up. The icons must return within this call, as no
        // frame runs before the checks.
        _f.Animation.Enabled = false;
        Assert.Equal(0, Out);
        Assert.Equal(0, _f.Animation.FlyInCount);

        DisplayFixture.Reward(Money, 20);
        Assert.Equal(0, Out);

        _f.Animation.Enabled = true;
        DisplayFixture.Reward(Money, 20);
        DisplayFixture.Reward(Money, 6);
        // Two rewards can overlap: 10 + 3 = 13 icons are out. The pool reuses the 10 from before
        // and creates only 3.
        Assert.Equal(13, Out);
        Assert.Equal(13, _f.PoolOf(Money).CountAll);
        _f.StepSeconds(2f);
        DisplayFixture.Reward(Money, 20);
        // The 13 idle icons cover the 10 needed, so the total must not grow.
        Assert.Equal(13, _f.PoolOf(Money).CountAll);
    }

    [Fact]
    public void Pooled_icons_live_under_the_layer_and_come_back_to_it_at_their_own_size_and_upright()
    {
        var icons = new List<UI_ResourceImagePooledObject>();
        // GetMany adds to the list it is given, so the two money icons come first and the shell
        // last.
        UI_ResourceImageObjectPool.GetMany(Money, 2, spawnVisible: true, icons);
        UI_ResourceImageObjectPool.GetMany(_f.Shells, 1, spawnVisible: false, icons);

        Assert.All(icons, i => Assert.Same(_f.Layer.Transform, i.Transform.Parent));
        Assert.Equal([true, true, false], icons.Select(i => i.IsVisible));
        Assert.Equal(["bill", "bill", "star"], icons.Select(i => i._image.Icon));

        var moved = icons[0].Transform;
        // Changes parent, scale and rotation, all of which the return must undo, or the next
        // reward would start with a misplaced or distorted icon.
        moved.SetParent(_f.Canvas.Transform, worldPositionStays: false);
        moved.LocalScale = new Vector3(3f);
        moved.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, 1f);
        icons[0].ReturnToPool();

        Assert.Same(_f.Layer.Transform, moved.Parent);
        Assert.Equal(Vector3.One, moved.LocalScale);
        Assert.Equal(Quaternion.Identity, moved.LocalRotation);
        Assert.False(moved.GameObject.ActiveSelf);
    }
}
