/*
 * Checks that a follower steers a walking character along a curve to a wanted distance from its
 * start. Follower places a walker and attaches the component to it; a test then sets the path and
 * the desired distance and steps the world. The follower moves its distance along the curve and
 * the walker keeps up, so tests compare both the distance and the character's real position.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Paths;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Movement;

public class BezierPathFollowerTests
{
    private readonly World _world = TestWorld.Create();

    // A gentle S from the origin to (0, 0, 12): about 13 m long.
    private static readonly BezierPath Path = BezierPath.FromWaypoints([Vector3.Zero, new Vector3(2f, 0f, 4f), new Vector3(-2f, 0f, 8f), new Vector3(0f, 0f, 12f)]);

    private (CharacterControllerDirection Walker, BezierPathFollower Follower) Follower(Vector3 at)
    {
        var walker = Walker(at, speed: 4f);
        var follower = walker.GameObject.AddComponent<BezierPathFollower>(f => f._controller = walker);
        return (walker, follower);
    }

    [Fact]
    public void The_follower_walks_the_path_to_the_desired_distance_and_reports_it_once()
    {
        var (walker, follower) = Follower(Vector3.Zero);
        int reached = 0;
        follower.DestinationReached += () => reached++;
        follower.SetPath(Path);
        follower.SetDesiredDistanceOnPath(8f);
        float worst = 0f;

        // 180 frames are three seconds. Eight metres at 4 m a second take about two, and the rest
        // of the time would reveal a second report.
        for (int i = 0; i < 180; i++)
        {
            _world.Step(frames: 1);
            var p = walker.Transform.Position;
            // Measured in every frame, because a character that cut a corner could still end at
            // the right point.
            worst = MathF.Max(worst, Vector3.Distance(p, Path.GetClosestPointOnPath(p)));
        }

        Assert.Equal(1, reached);
        Assert.True(follower.HasReachedDesiredDistance);
        Assert.Equal(8f, follower.CurrentDistanceOnPath);
        Assert.Equal(0f, walker.MoveIntensity);
        Assert.True(Vector3.Distance(walker.Transform.Position, Path.GetPointAtDistance(8f)) < 0.15f);
        Assert.InRange(worst, 0f, 0.2f); // stays on the curve
    }

    [Fact]
    public void The_distance_advances_at_the_nominal_speed_from_the_point_nearest_the_character()
    {
        var (walker, follower) = Follower(new Vector3(-2.5f, 0f, 8f));
        follower.SetPath(Path);
        float start = follower.CurrentDistanceOnPath;
        // SetPath does not start from zero: it takes the point of the curve nearest the character,
        // who stands beside the path here.
        Assert.Equal(Path.GetClosestDistanceAlongPath(new Vector3(-2.5f, 0f, 8f)), start);

        follower.SetDesiredDistanceOnPath(Path.Length);
        _world.Step(frames: 1); // the first frame only sets the walker going
        _world.StepSeconds(0.5f);
        // Half a second at 4 m a second adds 2 m to the distance.
        Assert.Equal(start + 2f, follower.CurrentDistanceOnPath, 2);
        Assert.Equal(1f, walker.MoveIntensity);
    }

    [Fact]
    public void A_desired_distance_behind_walks_back_and_one_past_the_end_stops_at_the_end()
    {
        var (walker, follower) = Follower(Vector3.Zero);
        follower.SetPath(Path);
        // The path is only about 13 m long, so 100 is held at its end, which the walker reaches in
        // a little over three seconds.
        follower.SetDesiredDistanceOnPath(100f);
        _world.StepSeconds(5f);
        Assert.True(follower.HasReachedDesiredDistance);
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(0f, 0f, 12f)) < 0.15f);

        follower.SetDesiredDistanceOnPath(4f);
        // A new distance clears the reached flag at once, before any frame runs. The 9 m back then
        // take a bit more than two of the four seconds.
        Assert.False(follower.HasReachedDesiredDistance);
        _world.StepSeconds(4f);
        Assert.True(follower.HasReachedDesiredDistance);
        Assert.True(Vector3.Distance(walker.Transform.Position, Path.GetPointAtDistance(4f)) < 0.15f);
    }

    /// <summary>
    /// With no path set, asking for a distance neither moves the character nor logs an error.
    /// </summary>
    [Fact]
    public void Without_a_path_the_follower_leaves_the_walker_alone()
    {
        var (walker, follower) = Follower(Vector3.Zero);
        follower.SetDesiredDistanceOnPath(5f);
        _world.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        Assert.Empty(_world.Errors());
    }
}
