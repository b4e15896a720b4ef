/*
 * Checks how a Sequence places tweens, gaps and callbacks on one timeline and drives them as a
 * unit. The tests build the sequence first, then step the world to chosen times and compare the
 * probes with values worked out from the timeline. Children must be added before the first step,
 * since a sequence that has started refuses them. Delay, easing and loops set on the sequence act
 * on the timeline as a whole, on top of the linear easing of its children.
 */
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly World _world = TestWorld.Create();
    private readonly Probe _a = new(), _b = new(), _c = new(), _d = new();

    [Fact]
    public void Append_join_insert_interval_and_callback_place_things_on_one_timeline()
    {
        // time  0    0.5   1.0   1.5   2.0
        // a     |=====a=====|                Append: 0 -> 1 over 1 s
        // b     |==b==|                      Join: with a, 0 -> 1 over 0.5 s
        // d           |=d=|                  Insert at 0.5: 0 -> 1 over 0.25 s
        // gap               |-----|          AppendInterval 0.5
        // cb                      *          AppendCallback at 1.5
        // c                       |==c==|    Append: 0 -> 1 over 0.5 s
        var fired = new List<float>();
        // Append, AppendInterval and AppendCallback work from the current end, while Join and
        // Insert here fit inside a's second and add no length: 1 + 0.5 + 0.5 = 2 s.
        var s = Sequence.Create()
            .Append(_a.To(1f, 1f))
            .Join(_b.To(1f, 0.5f))
            .Insert(0.5f, _d.To(1f, 0.25f))
            .AppendInterval(0.5f)
            .AppendCallback(() => fired.Add((float)_world.Time.Time))
            .Append(_c.To(1f, 0.5f));
        Assert.Equal(2f, s.Duration(), 4);

        // At 0.25 s a is a quarter done, b is half way through its 0.5 s, and d has not begun.
        _world.StepSeconds(0.25f);
        Assert.Equal((0.25f, 0.5f, 0f, 0f), (Round(_a), Round(_b), Round(_c), Round(_d)));
        // At 0.75 s d, begun at 0.5 and 0.25 s long, has just ended.
        _world.StepSeconds(0.5f);
        Assert.Equal((0.75f, 1f, 0f, 1f), (Round(_a), Round(_b), Round(_c), Round(_d)));
        // At 1.25 s the timeline is inside the gap, so the callback has not fired.
        _world.StepSeconds(0.5f);
        Assert.Empty(fired);
        _world.StepSeconds(0.5f);
        // The recorded time is that of the frame which reached the callback, so it is compared to
        // one decimal.
        Assert.Equal(1.5f, Assert.Single(fired), 1);
        Assert.Equal(0.5f, Round(_c));
        _world.StepSeconds(0.25f);
        Assert.Equal(1f, _c.Value);
        Assert.False(s.IsActive());
    }

    /// <summary>
    /// Rounds to two decimals so that several probes can be compared at once as a tuple, which is
    /// matched exactly.
    /// </summary>
    private static float Round(Probe p) => MathF.Round(p.Value * 100f) / 100f;

    [Fact]
    public void A_later_tween_of_the_same_value_starts_where_the_earlier_one_ended()
    {
        // time  0    1    2
        // a     |=a==|         0 -> 1
        // a'         |=a'=|    then on to 3
        Sequence.Create().Append(_a.To(1f, 1f)).Append(_a.To(3f, 1f));
        // Half way from 1 to 3 is 2. Had the second tween taken its start when it was built, with
        // the value at 0, the result would be 1.5.
        _world.StepSeconds(1.5f);
        Assert.Equal(2f, _a.Value, 2);
        _world.StepSeconds(0.5f);
        Assert.Equal(3f, _a.Value);
    }

    [Fact]
    public void Prepend_interval_and_the_sequences_own_delay_both_hold_the_start()
    {
        // time  0    0.5   1.0   1.5
        // delay |-----|
        // pre         |-----|
        // a                 |==a==|
        Sequence.Create().Append(_a.To(1f, 0.5f)).PrependInterval(0.5f).SetDelay(0.5f);
        // Delay and interval add up to 1 s; the 0.25 s after that is half of the 0.5 s tween.
        _world.StepSeconds(1f);
        Assert.Equal(0f, _a.Value, 4);
        _world.StepSeconds(0.25f);
        Assert.Equal(0.5f, _a.Value, 2);
    }

    [Fact]
    public void A_sequence_ease_reshapes_the_time_of_its_children()
    {
        Sequence.Create().Append(_a.To(1f, 1f)).SetEase(Ease.InQuad);
        // InQuad turns half the time into 0.5 x 0.5 = 0.25, and the linear child shows that time
        // directly.
        _world.StepSeconds(0.5f);
        Assert.Equal(0.25f, _a.Value, 2);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_children_back_in_reverse_and_ends_at_the_start()
    {
        // loop 1 forwards:  a 0 -> 1 then a' 1 -> 3; loop 2 backwards: 3 -> 1 -> 0
        var s = Sequence.Create().Append(_a.To(1f, 1f)).Append(_a.To(3f, 1f)).SetLoops(2, LoopType.Yoyo);
        // A pass lasts 2 s, so 2.5 s is 0.5 s into the way back, at timeline position 1.5: half
        // way between 1 and 3. One second later the position is 0.5, inside the first child.
        _world.StepSeconds(2.5f);
        Assert.Equal(2f, _a.Value, 2);
        _world.StepSeconds(1f);
        Assert.Equal(0.5f, _a.Value, 2);
        _world.StepSeconds(0.5f);
        Assert.Equal(0f, _a.Value);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void A_restarting_sequence_puts_every_child_back_and_fires_callbacks_once_per_loop()
    {
        int calls = 0;
        Sequence.Create().AppendCallback(() => calls++).Append(_a.To(1f, 1f)).Append(_a.To(3f, 1f)).SetLoops(3);
        // Half a second into the second pass the value is 0.5, which needs both tweens of _a put
        // back to their starts. The remaining 3.5 s complete the 6 s of three passes, with one
        // call from each.
        _world.StepSeconds(2.5f);
        Assert.Equal(0.5f, _a.Value, 2);
        _world.StepSeconds(3.5f);
        Assert.Equal(3f, _a.Value);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Nested_tweens_are_driven_by_the_sequence_only()
    {
        var child = _a.To(1f, 1f);
        var s = Sequence.Create().Append(child);
        // Once appended, the child ignores Pause and Kill through its own handle and still reaches
        // 1. Its handle goes inactive with the sequence.
        child.Pause();
        child.Kill();
        _world.StepSeconds(1f);
        Assert.Equal(1f, _a.Value);
        Assert.False(s.IsActive());
        Assert.False(child.IsActive());
    }

    [Fact]
    public void A_sequence_that_has_started_refuses_new_children_with_a_warning()
    {
        var s = Sequence.Create().Append(_a.To(1f, 1f));
        // One frame is enough to start the sequence. The later Append leaves the duration at 1 s
        // and logs a warning.
        _world.Step(frames: 1);
        s.Append(_b.To(1f, 1f));
        Assert.Equal(1f, s.Duration(), 4);
        Assert.Contains(_world.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("started"));
    }

    [Fact]
    public void Sequences_nest()
    {
        var inner = Sequence.Create().Append(_a.To(1f, 0.5f)).Append(_b.To(1f, 0.5f));
        Sequence.Create().AppendInterval(0.5f).Append(inner);
        // The inner sequence begins at 0.5 s and is 0.75 s in: its first tween is done, its second
        // half way.
        _world.StepSeconds(1.25f);
        Assert.Equal((1f, 0.5f), (_a.Value, Round(_b)));
    }
}
