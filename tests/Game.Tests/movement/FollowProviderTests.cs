/*
 * Checks the components that keep a character moving towards a followed transform. One writes a
 * direction and an intensity to a direction-driven walker, the other keeps renewing the
 * destination of a navigating agent. The timing of updates is tested apart from any movement,
 * through a subclass of the provider base that only counts its calls. Tests either call Provide
 * once by hand or start the schedule and step the world.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Movement;

public class FollowProviderTests
{
    private readonly World _world = TestWorld.Create();

    /// <summary>A provider that counts its updates, to see the schedule.</summary>
    private sealed class CountingProvider : FollowTargetProviderBase
    {
        public int Provided;
        public override void Provide() => Provided++;
    }

    private static Transform Target(Vector3 at)
    {
        var t = new GameObject("target").Transform;
        t.Position = at;
        return t;
    }

    /// <summary>
    /// Leaves play-on-start unset, so a test has to call Provide or StartProviding itself. The
    /// stopping distance is fixed at 1, and a null target is allowed.
    /// </summary>
    private static FollowTargetDirectionProvider DirectionFollower(CharacterControllerDirectionBase walker, Transform? target, AnimationCurve curve) =>
        walker.GameObject.AddComponent<FollowTargetDirectionProvider>(p =>
        {
            p._controller = walker;
            p._followTransform = target;
            p._speedByRemainingDistance = curve;
            p._stoppingDistance = 1f;
        });

    [Theory]
    [InlineData(0.04f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.06f, 0.06f)]
    [InlineData(1f, 1f)]
    public void A_crawl_of_five_percent_or_less_stands_still(float curveValue, float intensity)
    {
        var walker = Walker(Vector3.Zero);
        // A constant curve gives the same value at whatever distance remains, so the five units to
        // the target do not affect the expected intensity.
        var follower = DirectionFollower(walker, Target(new Vector3(0f, 0f, 5f)), AnimationCurve.Constant(0f, 10f, curveValue));
        follower.Provide();
        Assert.Equal(intensity, walker.MoveIntensity, 5);
        // The direction is written even when the intensity is cut to zero.
        Assert.Equal(Vector3.UnitZ, walker.MoveDirection);
    }

    [Fact]
    public void The_direction_follower_walks_up_to_its_stopping_distance()
    {
        var walker = Walker(Vector3.Zero, speed: 4f);
        var target = Target(new Vector3(6f, 0f, 0f));
        var follower = DirectionFollower(walker, target, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        follower.StartProviding();
        _world.StepSeconds(4f);
        // The target at X 6 less the stopping distance of 1 puts the end of the walk at 5.
        Assert.InRange(walker.Transform.Position.X, 4.9f, 5.1f);
        Assert.Equal(0f, walker.MoveIntensity);
        Assert.Equal(90f, Heading(walker.Transform.Rotation), 1);

        // StartProviding is not called again: the schedule must outlive the arrival and pick up
        // the moved target. About 7 units remain to be walked, under two seconds at speed 4.
        target.Position = new Vector3(6f, 0f, 8f);
        _world.StepSeconds(4f);
        Assert.InRange(Flat(walker.Transform.Position, target.Position), 0.9f, 1.1f);
    }

    [Fact]
    public void Without_a_follow_transform_nothing_is_written()
    {
        var walker = Walker(Vector3.Zero);
        // A value that no update would produce: the constant curve would replace it with 1, so
        // finding 0.3 afterwards shows that Provide wrote nothing.
        walker.MoveIntensity = 0.3f;
        var follower = DirectionFollower(walker, null, AnimationCurve.Constant(0f, 1f, 1f));
        follower.Provide();
        Assert.Equal(0.3f, walker.MoveIntensity);
        Assert.Equal(Vector3.Zero, walker.MoveDirection);
    }

    [Fact]
    public void The_destination_follower_keeps_sending_the_agent_after_the_target()
    {
        // The agent needs a navigation surface to walk on, so the ground is made first.
        Ground();
        var agent = Agent(Vector3.Zero, speed: 4f, stoppingDistance: 1f);
        var target = Target(new Vector3(0f, 0f, 6f));
        var follower = agent.GameObject.AddComponent<FollowTargetDestinationProvider>(p =>
        {
            p._controller = agent;
            p._followTransform = target;
            p._playOnStart = true;
            p._updateMode = TargetUpdateMode.PerInterval;
            // The destination is renewed about five times a second, so a move of the target is
            // noticed within roughly 0.2 seconds.
            p._updateInterval = 0.2f;
        });
        _world.StepSeconds(3f);
        Assert.InRange(Flat(agent.Transform.Position, target.Position), 0.9f, 1.2f);
        Assert.Equal(0f, agent.MoveIntensity);

        target.Position = new Vector3(6f, 0f, 6f);
        _world.StepSeconds(3f);
        Assert.InRange(Flat(agent.Transform.Position, target.Position), 0.9f, 1.2f);
        // Arriving does not end the schedule; the provider still counts as providing while the
        // agent stands.
        Assert.True(follower.IsProviding);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void The_schedule_follows_the_mode_and_interval_until_stopped()
    {
        var provider = new GameObject("provider").AddComponent<CountingProvider>(p => p._playOnStart = true);
        // One frame lets play-on-start take effect before the count is zeroed. The next 60 frames
        // then give exactly 60 updates, as the mode left unset updates once a frame.
        _world.Step(frames: 1);
        provider.Provided = 0;
        _world.Step(frames: 60);
        Assert.Equal(60, provider.Provided);

        provider.Provided = 0;
        provider.UpdateMode = TargetUpdateMode.OnFixedUpdate;
        _world.StepSeconds(1f);
        // Physics steps do not line up with frames, so one may fall on either side of the measured
        // second.
        Assert.InRange(provider.Provided, 49, 51); // 50 physics steps a second

        provider.UpdateMode = TargetUpdateMode.PerInterval;
        provider.UpdateInterval = 0.25f;
        // A frame passes after the switch so that an update caused by the change itself is not
        // counted. One second at 0.25 then holds four updates, or five if one lands on the edge.
        _world.Step(frames: 1);
        provider.Provided = 0;
        _world.StepSeconds(1f);
        Assert.InRange(provider.Provided, 4, 5);

        provider.StopProviding();
        provider.Provided = 0;
        _world.StepSeconds(1f);
        Assert.Equal(0, provider.Provided);
        Assert.False(provider.IsProviding);
    }

    [Fact]
    public void Starting_twice_runs_one_schedule()
    {
        var provider = new GameObject("provider").AddComponent<CountingProvider>();
        _world.Step(frames: 1);
        provider.StartProviding();
        provider.StartProviding();
        provider.Provided = 0;
        _world.Step(frames: 10);
        // Two schedules running side by side would have counted 20.
        Assert.Equal(10, provider.Provided);
    }
}
