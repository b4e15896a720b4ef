/*
 * Follows a grid stack through receiving, giving, hand-over, restoring and effects, with the event
 * log stamping each report with its frame. An object belongs to the stack as soon as ReceiveObject
 * returns, and completion comes later, when its flight lands. A flight started before frame n is
 * stepped takes six tween steps and so completes in frame n + 5. Restored objects skip the flight
 * and the events altogether.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

/// <summary>Receiving and giving as the frames go by, at 60 frames a second; flights last 0.1 s (6 frames).</summary>
public class StackTimelineTests
{
    private readonly World _world = NewWorld();

    private TokenGrid Grid(Vector3? position = null) => Stack<TokenGrid>(g => g._receiveAnimationSettings = Glide(0.1f), position);

    [Fact]
    public void Arrivals_count_at_once_fly_to_successive_slots_and_complete_when_they_land()
    {
        //  frame  0   1   2   3   4   5   6   7   8   9
        //  t0     >-------------------!
        //  t1         >-------------------!
        //  t2             >-------------------!
        //  give                                       t2, then all
        //  (> the flight starts before the frame is stepped; ! it lands in that frame's tween step)
        var grid = Grid();
        var log = new StackEventLog(_world, grid);
        var tokens = Tokens(3, new Vector3(0f, 2f, 5f));
        // Starts the flights one frame apart, so each landing has its own frame stamp. The count
        // is checked before the step, while the object has not yet moved.
        for (int i = 0; i < 3; i++)
        {
            grid.ReceiveObject(tokens[i]);
            Assert.Equal(i + 1, grid.ObjectCount());
            _world.Step(frames: 1);
        }
        _world.Step(frames: 6);

        // Began and received are both raised at the start of a flight; completed alone marks the
        // landing. For t0 the steps of frames 0 to 5 make up the 0.1 s.
        Assert.Equal(
        [
            "0 began t0", "0 received t0",
            "1 began t1", "1 received t1",
            "2 began t2", "2 received t2",
            "5 completed t0", "6 completed t1", "7 completed t2",
        ], log.Lines);
        for (int i = 0; i < 3; i++)
        {
            Assert.Same(grid.Transform, tokens[i].Transform.Parent);
            Near(grid.GetObjectPosition(i), tokens[i].Transform.LocalPosition);
        }

        Assert.Same(tokens[2], grid.GetObject());
        // Gives the rest in slot order, bottom first, and reports them as one event. There is no
        // separate line per object, as the last two log lines show.
        var rest = grid.GetEveryObject();

        Assert.Equal([tokens[0], tokens[1]], rest);
        Assert.Equal(["9 gave t2", "9 gave all 2"], log.Lines[^2..]);
        Assert.False(grid.HasObject());
    }

    [Fact]
    public void An_object_taken_over_in_flight_completes_only_its_new_arrival()
    {
        var first = Grid();
        var second = Grid(new Vector3(10f, 0f, 0f));
        var firstLog = new StackEventLog(_world, first);
        var secondLog = new StackEventLog(_world, second);
        var token = Token("t", new Vector3(0f, 0f, 5f));

        first.ReceiveObject(token);
        _world.Step(frames: 3);
        var midFlight = token.Transform.Position;
        // Passes the token on halfway through its flight. The new flight starts from where it is,
        // and the first stack must drop its pending completion: it would have come in frame 5, but
        // the second stack reports one in frame 8.
        second.ReceiveObject(first.GetObject());
        Near(midFlight, token.Transform.Position);
        _world.Step(frames: 10);

        Assert.Equal(["0 began t", "0 received t", "3 gave t"], firstLog.Lines);
        Assert.Equal(["3 began t", "3 received t", "8 completed t"], secondLog.Lines);
        // GetObjectPosition is local to the stack, so it is turned into world space here; this
        // stack stands at x = 10.
        Near(second.Transform.TransformPoint(second.GetObjectPosition(0)), token.Transform.Position);
    }

    [Fact]
    public void Placing_restored_objects_is_silent_and_an_empty_stack_gives_nothing_but_an_empty_list()
    {
        var grid = Grid();
        var log = new StackEventLog(_world, grid);

        Assert.Null(grid.GetObject());
        // A null object is ignored: it raises no event and takes no slot.
        grid.ReceiveObject(null);
        // Giving everything from an empty stack still raises its event, with a count of 0, and
        // returns an empty list, whereas GetObject returns null silently.
        var none = grid.GetEveryObject();
        var tokens = Tokens(4, new Vector3(3f, 3f, 3f));
        grid.InitializeWithObjects(tokens);

        Assert.Empty(none);
        Assert.Equal(["0 gave all 0"], log.Lines);
        Assert.Equal(tokens, grid.GetObjectList());
        // Compared exactly, as placing writes the slot position directly and leaves no tween
        // rounding.
        for (int i = 0; i < 4; i++) Assert.Equal(grid.GetObjectPosition(i), tokens[i].Transform.LocalPosition);
        Assert.False(tokens[0].AnimationHandler.IsAnimating());
    }

    [Fact]
    public void A_grid_refuses_to_give_from_the_middle()
    {
        var grid = Grid();
        grid.InitializeWithObjects(Tokens(3));

        // Index 1 exists, yet the grid refuses it: the caller gets null, an error is logged and
        // all three objects stay.
        Assert.Null(grid.GetObject(1));

        Assert.Equal(["GetObject(int index) is not supported by Object Stack of type TokenGrid"], _world.Errors());
        Assert.Equal(3, grid.ObjectCount());
    }

    private sealed class EffectPool : IStackEffectPool
    {
        public readonly List<Vector3> Played = new();
        public void PlayAtPosition(Vector3 position) => Played.Add(position);
    }

    [Fact]
    public void Landing_and_leaving_play_their_effects_where_the_object_is_and_pulse_the_stack_while_enabled()
    {
        var landed = new EffectPool();
        var left = new EffectPool();
        StackEffectPools.Lookup = id => id switch { "land" => landed, "leave" => left, _ => null };
        try
        {
            var receivePulse = new SharedPunchscaleAnimation();
            // A negative punch shrinks the stack, which tells the give pulse (down to 0.8) from
            // the receive pulse (up to 1.2).
            var givePulse = new SharedPunchscaleAnimation { _punchScale = new Vector3(-0.2f) };
            var grid = Stack<TokenGrid>(g =>
            {
                g._receiveAnimationSettings = Glide(0.1f);
                g._receiveEffectPlayableId = "land";
                g._giveEffectPlayableId = "leave";
                g._receivePulseAnimation = receivePulse;
                g._givePulseAnimation = givePulse;
            }, new Vector3(1f, 0f, 0f));

            grid.ReceiveObject(Token());
            _world.Step(frames: 6);
            Near(grid.Transform.TransformPoint(grid.GetObjectPosition(0)), Assert.Single(landed.Played));
            // The receive pulse starts on landing, so six more frames bring it near its peak.
            _world.Step(frames: 6);
            Assert.True(grid.Transform.LocalScale.X > 1.1f);

            // Lets the receive pulse finish, so that the give pulse is measured from the resting
            // scale.
            _world.Step(frames: 12);
            grid.GetObject();
            _world.Step(frames: 6);
            Assert.Single(left.Played);
            Assert.True(grid.Transform.LocalScale.X < 0.9f);

            // Disables the stack in the middle of the give pulse. The next landing still plays its
            // effect, but the scale has to be back at 1 and no animation error may be logged.
            grid.Enabled = false;
            grid.ReceiveObject(Token());
            _world.Step(frames: 30);
            Assert.Equal(2, landed.Played.Count);
            Assert.Equal(Vector3.One, grid.Transform.LocalScale);
            Assert.Empty(_world.Errors());
        }
        finally
        {
            // The lookup is static and would otherwise hand these pools to later tests.
            StackEffectPools.Lookup = null;
        }
    }
}
