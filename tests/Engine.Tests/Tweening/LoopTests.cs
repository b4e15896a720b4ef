/*
 * Checks what SetLoops does to a tween's value, completion and loop count. The tests run a linear
 * 0 to 1 tween for a chosen time and compare the value with the place it should have within the
 * current pass. In yoyo loops, odd passes run forwards and even ones backwards.
 */
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.Tests.Tweening;

public class LoopTests
{
    private readonly World _world = TestWorld.Create();
    private readonly Probe _p = new();

    [Theory]
    // A 1 s tween of 0 -> 1 looped three times.
    [InlineData(LoopType.Restart, 0.25f, 0.25f)]
    [InlineData(LoopType.Restart, 1.25f, 0.25f)]
    [InlineData(LoopType.Restart, 2.75f, 0.75f)]
    [InlineData(LoopType.Restart, 3.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2.75f, 0.75f)]
    [InlineData(LoopType.Yoyo, 3.5f, 1f)]
    public void Restart_loops_start_over_and_yoyo_loops_turn_round(LoopType type, float seconds, float expected)
    {
        // At 1.25 s the second pass is 0.25 in: Restart gives 0.25, Yoyo 1 - 0.25 = 0.75. At 3.5 s
        // all three passes are over and the value holds 1.
        _p.To(1f, 1f).SetLoops(3, type);
        _world.StepSeconds(seconds);
        Assert.Equal(expected, _p.Value, 2);
    }

    [Fact]
    public void An_even_number_of_yoyo_loops_ends_at_the_start()
    {
        var t = _p.To(1f, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(_p.Log("complete"));
        _world.StepSeconds(2f);
        Assert.Equal(0f, _p.Value);
        Assert.Equal(["complete"], _p.Calls);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Endless_loops_never_complete_and_count_their_loops()
    {
        var t = _p.To(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(_p.Log("complete"));
        // 10.25 s / 0.5 s is 20 whole passes and half of the 21st, which runs forwards, so the
        // value is 0.5.
        _world.StepSeconds(10.25f);
        Assert.True(t.IsPlaying());
        Assert.Equal(20, t.CompletedLoops());
        Assert.Equal(0.5f, _p.Value, 2);
        Assert.Empty(_p.Calls);
        Assert.True(float.IsPositiveInfinity(t.Duration()));
    }

    [Fact]
    public void Completing_an_endless_tween_finishes_its_current_pass()
    {
        var t = _p.To(1f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(_p.Log("complete"));
        _world.StepSeconds(1.25f);
        // The second pass is running backwards at 1.25 s, so its end is 0, not the tween's end
        // value of 1.
        t.Complete();
        Assert.Equal(0f, _p.Value);
        Assert.Equal(["complete"], _p.Calls);
        Assert.False(t.IsActive());
    }
}
