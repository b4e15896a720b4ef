/*
 * Checks removal from a single column while its top object is still in flight. Each test starts at
 * frame 9 with t0 to t2 landed and t3 halfway, takes something out, and reads the event log and
 * final positions. Objects above the gap either glide down or drop at once, depending on the
 * adjustment setting. In both cases a pending arrival is reported once, at the object's new slot,
 * unless that object itself was taken.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

/// <summary>Taking an object out of the middle of a column: the ones above close up, arrivals report once.</summary>
public class SingleColumnRemovalTests
{
    private readonly World _world = NewWorld();

    /// <summary>A column of four where t0..t2 have landed and t3 is still 0.05 s out.</summary>
    private (TokenColumn Column, Token[] Tokens, StackEventLog Log) ColumnWithOneArriving(bool animateAdjustment)
    {
        var column = Stack<TokenColumn>(c =>
        {
            c._receiveAnimationSettings = Glide(0.1f);
            c._animateAdjustment = animateAdjustment;
            c._adjustAnimationSettings = Glide(0.1f);
        });
        var log = new StackEventLog(_world, column);
        var tokens = Tokens(4, new Vector3(0f, 0f, 4f));
        // The first three start at frame 0 and land within six frames; t3 starts at frame 6 and
        // gets three of its six. Clearing the log leaves just what the test itself causes, from
        // frame 9 on.
        for (int i = 0; i < 3; i++) column.ReceiveObject(tokens[i]);
        _world.Step(frames: 6);
        column.ReceiveObject(tokens[3]);
        _world.Step(frames: 3);
        log.Lines.Clear();
        return (column, tokens, log);
    }

    [Fact]
    public void With_animated_adjustment_the_objects_above_glide_down_and_the_arriving_one_lands_once_after_closing_up()
    {
        var (column, t, log) = ColumnWithOneArriving(animateAdjustment: true);

        Assert.Same(t[1], column.GetObject(1));
        _world.Step(frames: 3);
        Assert.True(t[2].AnimationHandler.IsAnimating());
        _world.Step(frames: 10);

        // Undisturbed, t3 would land in frame 11. The closing-up glide that replaces its flight
        // starts at frame 9 and takes six tween steps, frames 9 to 14, so the completion moves to
        // 14.
        Assert.Equal(["9 gave t1", "14 completed t3"], log.Lines);
        Assert.Equal([t[0], t[2], t[3]], column.GetObjectList());
        Near(column.GetObjectPosition(1), t[2].Transform.LocalPosition);
        Near(column.GetObjectPosition(2), t[3].Transform.LocalPosition);
        Assert.Empty(column._objectReceiveWaitlist);
    }

    [Fact]
    public void Without_animated_adjustment_the_objects_above_drop_at_once_and_the_arriving_one_lands_there()
    {
        var (column, t, log) = ColumnWithOneArriving(animateAdjustment: false);

        column.GetObject(1);

        // No frame has been stepped since the removal, so the drop and the completion of t3 both
        // happen inside GetObject.
        Assert.Equal(["9 gave t1", "9 completed t3"], log.Lines);
        Near(column.GetObjectPosition(1), t[2].Transform.LocalPosition);
        Near(column.GetObjectPosition(2), t[3].Transform.LocalPosition);
        // Runs well past frame 11, where the old flight would have ended, to show that it does not
        // report a second landing.
        _world.Step(frames: 20);
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void Two_removals_while_closing_up_still_report_the_arrival_once()
    {
        var (column, t, log) = ColumnWithOneArriving(animateAdjustment: true);

        column.GetObject(0);
        _world.Step(frames: 2);
        // Index 0 is now t1, since the list closed up at once. This removal comes at frame 11, in
        // the middle of the first glide, and starts a new one over frames 11 to 16; the completion
        // waits for that one.
        column.GetObject(0);
        _world.Step(frames: 20);

        Assert.Equal(["9 gave t0", "11 gave t1", "16 completed t3"], log.Lines);
        Assert.Equal([t[2], t[3]], column.GetObjectList());
        Near(column.GetObjectPosition(0), t[2].Transform.LocalPosition);
        Near(column.GetObjectPosition(1), t[3].Transform.LocalPosition);
    }

    [Fact]
    public void Taking_the_arriving_top_object_away_drops_its_arrival_and_a_bad_index_gives_nothing()
    {
        var (column, t, log) = ColumnWithOneArriving(animateAdjustment: true);

        // Without an index the top object is given, here one still in flight. Its pending arrival
        // goes with it, so no completion follows in the next 20 frames.
        Assert.Same(t[3], column.GetObject());
        // Three objects are left, so index 5 is out of range: the result is null and one error is
        // logged.
        Assert.Null(column.GetObject(5));
        _world.Step(frames: 20);

        Assert.Equal(["9 gave t3"], log.Lines);
        Assert.Single(_world.Errors());
        Assert.Empty(column._objectReceiveWaitlist);
    }
}
