/*
 * Checks RepeatingInvoker, which adds up frame time while a condition holds and runs an action
 * once an interval has passed. Giver ticks an invoker from its Update and writes one character per
 * frame, so firing times can be compared as text.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Timing;

public class RepeatingInvokerTests
{
    private sealed class Giver : Component
    {
        public string Condition = "";
        public string Timeline = "";
        public RepeatingInvoker Invoker = null!;
        private int _tick;
        private bool _fired;

        /// <summary>
        /// The condition is read at each tick and not here, so a test can set Condition after
        /// adding the component. It needs one character for every frame stepped, or the index runs
        /// past its end.
        /// </summary>
        protected override void Awake() => Invoker = new RepeatingInvoker(() => 0.5f, () => Condition[_tick] == '1', () => _fired = true);

        protected override void Update()
        {
            _fired = false;
            Invoker.Tick();
            Timeline += _fired ? 'x' : '.';
            _tick++;
        }
    }

    // Interval 0.5 s, frames of 0.2 s; one character per tick. The condition ('1' holds, '0' does
    // not) pauses the timer without resetting it.
    [Theory]
    [InlineData("11111111", "..x..x..")]
    [InlineData("11001111", "....x..x")]
    [InlineData("10000011", ".......x")]
    [InlineData("00000000", "........")]
    public void Fires_once_the_accumulated_time_passes_the_interval_and_drops_the_overshoot(string condition, string expected)
    {
        var world = TestWorld.Create();
        var giver = new GameObject("storage").AddComponent<Giver>();
        giver.Condition = condition;

        world.Step(frames: condition.Length, deltaTime: 0.2f);

        Assert.Equal(expected, giver.Timeline);
    }

    [Fact]
    public void A_long_frame_runs_the_action_at_most_once()
    {
        var world = TestWorld.Create();
        int runs = 0;
        var invoker = new RepeatingInvoker(() => 0.05f, () => true, () => runs++);

        world.Step(frames: 1, deltaTime: 0.3f);
        invoker.Tick();

        Assert.Equal(1, runs);
    }
}
