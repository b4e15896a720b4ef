/*
 * Checks path planning and agent movement from request to arrival. A typical test creates a world,
 * adds ground, walls and agents with the NavFixture helpers, steps once, calls SetDestination and
 * steps on until the agent should have settled. Requests are planned during steps, so PathPending
 * is true right after a call, and results are read later. Some tests go around that route:
 * CalculatePath asks the navigation world directly, and AcceptPath hands an agent ready-made
 * corners. Yard supplies the closed enclosure for the partial-path tests.
 */
using System.Numerics;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Engine.Tests.Navigation.NavFixture;

namespace Shoreline.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// With a stopping distance of 1.5 the agent must halt between 1.49 and 1.51 m from the target,
    /// so stopping too early fails as well as stopping too late.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_round_an_obstacle_and_stops_within_its_stopping_distance(float stoppingDistance)
    {
        var world = TestWorld.Create();
        Surface();
        var wall = Wall("wall", new Vector3(0, 1, 0), new Vector3(8, 2, 1));
        var agent = Agent("walker", new Vector3(0, 0, -5));
        agent.StoppingDistance = stoppingDistance;
        var target = new Vector3(0, 0, 5);
        world.Step(frames: 1);

        // True means only that the request was accepted. The path is still pending here because
        // planning waits for a step.
        Assert.True(agent.SetDestination(target));
        Assert.True(agent.PathPending);
        // Collected over all frames, since an agent that cut through the wall and came out again
        // would look correct at the end.
        bool enteredWall = false;
        for (int i = 0; i < 600; i++)
        {
            world.Step(frames: 1);
            enteredWall |= InsideFootprint(wall, agent.Transform.Position);
        }

        Assert.False(enteredWall);
        Assert.False(agent.PathPending);
        // On arrival the path is dropped, so a finished agent shows no path, no velocity and a
        // remaining distance within its stopping distance.
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(agent.RemainingDistance, 0f, stoppingDistance + 0.01f);
        Assert.InRange(FlatDistance(agent.Transform.Position, target), stoppingDistance - 0.01f, stoppingDistance + 0.01f);
        Assert.Equal(0f, agent.Transform.Position.Y);
    }

    [Fact]
    public void The_next_corner_index_moves_past_corners_already_reached()
    {
        var world = TestWorld.Create();
        Surface();
        Wall("wall", new Vector3(0, 1, 0), new Vector3(8, 2, 1));
        var agent = Agent("walker", new Vector3(0, 0, -5));
        world.Step(frames: 1);
        agent.SetDestination(new Vector3(0, 0, 5));
        world.Step(frames: 5);
        Assert.True(agent.PathCorners.Count >= 2); // round the wall's end
        int first = agent.NextCornerIndex;
        // Stops at the first change of index or when the path ends; 600 frames is only a limit
        // against looping forever.
        for (int i = 0; i < 600 && agent.NextCornerIndex == first && agent.HasPath; i++) world.Step(frames: 1);
        // The second condition allows for a path that ended, after which the index need not be
        // above its first value.
        Assert.True(agent.NextCornerIndex > first || !agent.HasPath);
        // Math.Max keeps the range valid for an empty corner list, where only index 0 is accepted.
        Assert.InRange(agent.NextCornerIndex, 0, Math.Max(0, agent.PathCorners.Count - 1));
    }

    /// <summary>
    /// Separation can keep agents from ever touching a corner they all want, and waiting to reach
    /// it exactly would then block them for good. The crowd sizes vary how tightly the corner is
    /// ringed.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Agents_holding_each_other_off_a_shared_corner_get_past_it(int crowd)
    {
        var world = TestWorld.Create();
        Surface();
        var corner = new Vector3(1, 0, 1);
        var agents = new List<NavAgent>();
        var ends = new List<Vector3>();
        for (int i = 0; i < crowd; i++)
        {
            // Round the corner, each just off it and heading on in its own direction.
            float angle = MathF.Tau * i / crowd;
            // With two agents, the first starts at (1.35, 0, 1) and must end at (-5, 0, 1), the
            // second the other way round, so their routes cross at the corner.
            var around = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            agents.Add(Agent("a" + i, corner + around * 0.35f));
            ends.Add(corner - around * 6f);
        }
        world.Step(frames: 1);

        // Handing over the corners directly, without the planner, makes the agents share exactly
        // the same first corner.
        for (int i = 0; i < crowd; i++) agents[i].AcceptPath([corner, ends[i]]);
        world.StepSeconds(10f);

        for (int i = 0; i < crowd; i++)
            Assert.True(FlatDistance(agents[i].Transform.Position, ends[i]) < 1f, $"agent {i} is stuck at {agents[i].Transform.Position}");
    }

    [Theory]
    [InlineData(-1.1f, -0.9f, 1)] // the next corner in plain sight: the held-off corner counts as passed
    [InlineData(-1.1f, 1f, 0)] // behind the wall: walking straight there would cut through it
    public void A_held_off_corner_is_passed_only_when_the_next_one_is_in_sight(float nextX, float nextZ, int expectedCorner)
    {
        var world = TestWorld.Create();
        Surface();
        // The wall covers x from -0.5 to 0.5 and z from 0 to 4. From the agent, the line to (-1.1,
        // -0.9) passes below z = 0, while the line to (-1.1, 1) is at z = 0.4 or so halfway
        // through the wall.
        Wall("wall", new Vector3(0, 1, 2), new Vector3(1, 2, 4));
        // Speed 0 holds the agent off its corner just beside the wall's end.
        var agent = Agent("walker", new Vector3(0.9f, 0, -0.2f), speed: 0f);
        world.Step(frames: 1);
        // The agent stands about 0.57 m from the first corner and cannot move, so the index can
        // advance only through the line-of-sight rule.
        agent.AcceptPath([new Vector3(0.5f, 0, -0.6f), new Vector3(nextX, 0, nextZ), new Vector3(-1.1f, 0, 5f)]);

        world.Step(frames: 10);

        Assert.Equal(expectedCorner, agent.NextCornerIndex);
    }

    [Fact]
    public void A_path_through_a_door_uses_the_gap()
    {
        var world = TestWorld.Create();
        Surface();
        // A wall along x with a one-metre door between x = -0.5 and x = 0.5.
        Wall("left", new Vector3(-5.5f, 1, 0), new Vector3(10, 2, 0.3f));
        Wall("right", new Vector3(5.5f, 1, 0), new Vector3(10, 2, 0.3f));
        var nav = world.GetModule<NavigationWorld>();
        var corners = new List<Vector3>();

        Assert.True(nav.CalculatePath(new Vector3(-3, 0, -4), new Vector3(3, 0, 4), corners));

        // The walk starts at the query's own start point, so a first segment that already crosses
        // the wall line is also examined.
        var from = new Vector3(-3, 0, -4);
        float crossingX = float.NaN;
        foreach (var c in corners)
        {
            // Interpolates x where a segment crosses z = 0: from (0.1, -1) to (0.3, 1) gives 0.1 +
            // 0.2 * 1 / 2 = 0.2. If nothing crosses, crossingX stays NaN, which fails the range
            // check.
            if (from.Z < 0 && c.Z >= 0) crossingX = from.X + (c.X - from.X) * (0 - from.Z) / (c.Z - from.Z);
            from = c;
        }
        // Agents keep 0.3 m clear of walls, which leaves 0.5 - 0.3 = 0.2 m on either side of the
        // door's middle; the limit adds 0.05 m of slack.
        Assert.InRange(crossingX, -0.25f, 0.25f);
        Assert.Equal(new Vector3(3, 0, 4), corners[^1]);
    }

    /// <summary>
    /// The wall spans x from -20 to 17, so the only way round is at its right end, and the search
    /// must spread far before it finds it.
    /// </summary>
    [Fact]
    public void A_long_way_round_a_wall_is_planned_without_allocating_once_the_grid_has_had_a_path()
    {
        var world = TestWorld.Create();
        Surface(40f);
        // A wall across nearly the whole ground: the way round opens a wide frontier.
        Wall("wall", new Vector3(-1.5f, 1, 0), new Vector3(37, 2, 0.3f));
        var nav = world.GetModule<NavigationWorld>();
        var corners = new List<Vector3>(16);
        // A short path first, so that one-time buffers exist before measuring. The long search
        // that follows must then fit in them without growing them.
        Assert.True(nav.CalculatePath(new Vector3(-3, 0, -4), new Vector3(-2, 0, -3), corners));

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool found = nav.CalculatePath(new Vector3(-15, 0, -2), new Vector3(-15, 0, 2), corners);
        // The difference is taken before the assertions, so their own allocations are not counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(found);
        Assert.True(corners.Exists(c => c.X > 17f), "the path goes round the wall's open end");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The desk covers z from 2.5 to 3.5 and the target is its centre, equally far from both long
    /// faces. The accepted range lies on the agent's side only.
    /// </summary>
    [Fact]
    public void A_destination_inside_an_obstacle_ends_on_the_nearest_free_cell()
    {
        var world = TestWorld.Create();
        Surface();
        Wall("desk", new Vector3(0, 0.5f, 3), new Vector3(4, 1, 1));
        var agent = Agent("customer", new Vector3(0, 0, -3));
        world.Step(frames: 1);

        agent.SetDestination(new Vector3(0, 0, 3));
        world.StepSeconds(5f);

        Assert.False(agent.HasPath);
        // The remaining distance is close to zero although the requested point was not reached:
        // here it counts to the free spot chosen in its place.
        Assert.InRange(agent.RemainingDistance, 0f, 0.01f);
        // The desk face is at z = 2.5 and agents keep 0.3 m clear of it.
        Assert.InRange(agent.Transform.Position.Z, 2.0f, 2.21f);
    }

    [Fact]
    public void Fifty_requests_in_one_frame_are_planned_over_a_few_frames()
    {
        var world = TestWorld.Create();
        Surface(40f);
        Wall("kiosk", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        var nav = world.GetModule<NavigationWorld>();
        // A small search budget per frame forces the fifty requests to be shared out over several
        // steps.
        nav.MaxExpansionsPerFrame = 1000;
        var agents = new List<NavAgent>();
        for (int i = 0; i < 50; i++) agents.Add(Agent("a" + i, new Vector3(-12 + i * 0.5f, 0, -6)));
        world.Step(frames: 1);

        // Each agent is sent to its mirrored x on the far side, so routes cross and many must pass
        // the kiosk.
        foreach (var a in agents) a.SetDestination(new Vector3(-a.Transform.Position.X, 0, 6));
        world.Step(frames: 1);

        int planned = agents.Count(a => !a.PathPending);
        // At least one request must be served and at least one must wait; 0 would mean no progress
        // and 50 that the budget had no effect.
        Assert.InRange(planned, 1, 49);
        Assert.All(agents.Where(a => a.PathPending), a => Assert.False(a.HasPath));
        // Starts at 1 because one planning step has already run above. The limit of 100 ends the
        // loop if requests never drain.
        int frames = 1;
        while (nav.PendingPathCount > 0 && frames < 100)
        {
            world.Step(frames: 1);
            frames++;
        }
        Assert.InRange(frames, 2, 30);
        Assert.All(agents, a => Assert.True(a.HasPath || a.RemainingDistance < 0.01f));
    }

    /// <summary>
    /// Six agents cannot all stand on one point, so the test asks for at least 0.45 m between each
    /// pair and for all of them to be within 2 m of the target.
    /// </summary>
    [Fact]
    public void Separation_keeps_agents_sent_to_one_point_apart()
    {
        var world = TestWorld.Create();
        Surface();
        var agents = new List<NavAgent>();
        for (int i = 0; i < 6; i++) agents.Add(Agent("a" + i, new Vector3(-4 + i * 1.5f, 0, -4)));
        world.Step(frames: 1);

        foreach (var a in agents) a.SetDestination(new Vector3(2, 0, 3));
        world.StepSeconds(8f);

        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
                Assert.True(FlatDistance(agents[i].Transform.Position, agents[j].Transform.Position) >= 0.45f,
                    $"agents {i} and {j} overlap");
        Assert.All(agents, a => Assert.True(FlatDistance(a.Transform.Position, new Vector3(2, 0, 3)) < 2f));
    }

    [Fact]
    public void An_obstacle_that_appears_on_the_way_blocks_cells_and_the_agent_goes_round_it()
    {
        var world = TestWorld.Create();
        Surface();
        var nav = world.GetModule<NavigationWorld>();
        var station = Wall("station", new Vector3(0, 1, 0), new Vector3(6, 2, 1));
        // The station starts switched off, so the first plan runs straight through the place it
        // will later occupy.
        station.GameObject.SetActive(false);
        var agent = Agent("walker", new Vector3(0, 0, -6), speed: 2f);
        world.Step(frames: 1);
        Assert.True(nav.IsWalkable(Vector3.Zero));

        agent.SetDestination(new Vector3(0, 0, 6));
        world.Step(frames: 30);
        Assert.Single(agent.PathCorners); // a straight line so far
        // The destination is not set again: the agent has to notice by itself that its current
        // path is blocked.
        station.GameObject.SetActive(true);
        bool enteredStation = false;
        for (int i = 0; i < 600; i++)
        {
            world.Step(frames: 1);
            enteredStation |= InsideFootprint(station, agent.Transform.Position);
        }

        Assert.False(nav.IsWalkable(Vector3.Zero));
        Assert.False(enteredStation);
        Assert.InRange(FlatDistance(agent.Transform.Position, new Vector3(0, 0, 6)), 0f, 0.01f);

        station.GameObject.SetActive(false);
        // Read without a step in between, so the query must already reflect the station being
        // switched off.
        Assert.True(nav.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void Moving_a_collider_on_or_off_the_obstacle_layers_blocks_or_frees_its_ground()
    {
        const int obstacles = 8, decor = 9;
        var world = TestWorld.Create();
        // With the mask limited to one layer, the crate blocks ground only while it is on that
        // layer. Its shape and position stay the same throughout, so the layer change alone must
        // trigger the update.
        Surface().ObstacleLayers = LayerMask.FromLayers(obstacles);
        var nav = world.GetModule<NavigationWorld>();
        var crate = Wall("crate", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        crate.GameObject.Layer = obstacles;
        world.Step(frames: 1);
        Assert.False(nav.IsWalkable(Vector3.Zero));

        crate.GameObject.Layer = decor;
        world.Step(frames: 1);
        Assert.True(nav.IsWalkable(Vector3.Zero));

        crate.GameObject.Layer = obstacles;
        world.Step(frames: 1);
        Assert.False(nav.IsWalkable(Vector3.Zero));
    }

    /// <summary>
    /// Both agents travel along +X from a start facing +Z. Only the one with rotation updates may
    /// turn, and the other must keep its facing exactly.
    /// </summary>
    [Fact]
    public void Turning_follows_the_velocity_only_when_rotation_updates_are_on()
    {
        var world = TestWorld.Create();
        var turning = Agent("turning", new Vector3(0, 0, 0));
        var fixedFacing = Agent("fixed", new Vector3(3, 0, 0));
        fixedFacing.UpdateRotation = false;
        turning.AngularSpeed = 720f;
        world.Step(frames: 1);

        turning.SetDestination(new Vector3(10, 0, 0));
        fixedFacing.SetDestination(new Vector3(13, 0, 0));
        world.Step(frames: 30);

        Assert.True(Vector3.Distance(Vector3.UnitX, turning.Transform.Forward) < 0.01f);
        Assert.Equal(Vector3.UnitZ, fixedFacing.Transform.Forward);
    }

    [Fact]
    public void Stopping_warping_and_resetting_control_the_agent()
    {
        var world = TestWorld.Create();
        var agent = Agent("a", Vector3.Zero);
        world.Step(frames: 1);
        agent.SetDestination(new Vector3(10, 0, 0));
        world.Step(frames: 20);
        // Confirms that the agent is really moving, otherwise the standstill checked below would
        // prove nothing.
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        agent.IsStopped = true;
        var held = agent.Transform.Position;
        world.Step(frames: 10);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // IsStopped pauses the walk but keeps the path, so clearing it resumes without a new
        // SetDestination.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        world.Step(frames: 5);
        Assert.True(agent.Transform.Position.X > held.X);

        Assert.True(agent.Warp(new Vector3(-5, 3, 2)));
        // Warp puts the agent on the ground, so the requested height of 3 becomes 0, and it drops
        // the path that belonged to the old place.
        Assert.Equal(new Vector3(-5, 0, 2), agent.Transform.Position);
        Assert.False(agent.HasPath);

        agent.SetDestination(new Vector3(5, 0, 2));
        // Reset comes before any step, so it must cancel a request that is still waiting as well
        // as a path already in use.
        agent.ResetPath();
        world.Step(frames: 10);
        Assert.False(agent.PathPending);
        Assert.Equal(new Vector3(-5, 0, 2), agent.Transform.Position);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    /// <summary>
    /// Refusal shows in two ways: the return value is false, and a warning that names the method is
    /// logged.
    /// </summary>
    [Fact]
    public void An_inactive_agent_refuses_a_destination_with_a_warning()
    {
        var world = TestWorld.Create();
        var agent = Agent("a", Vector3.Zero);
        agent.GameObject.SetActive(false);

        Assert.False(agent.SetDestination(Vector3.One));
        Assert.Contains(world.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("SetDestination"));
    }

    [Fact]
    public void Agents_copied_from_a_template_walk_on_their_own()
    {
        var world = TestWorld.Create();
        Surface();
        var template = Agent("customer", new Vector3(-5, 0, 0));
        // Set on the template only, so finding 0.2 on a copy below shows that settings are carried
        // over.
        template.StoppingDistance = 0.2f;
        template.GameObject.SetActive(false);
        var a = GameObject.Instantiate(template, new Vector3(-5, 0, -3), System.Numerics.Quaternion.Identity);
        var b = GameObject.Instantiate(template, new Vector3(-5, 0, 3), System.Numerics.Quaternion.Identity);
        // The template is switched off, so each copy is activated before it is given a
        // destination.
        a.GameObject.SetActive(true);
        b.GameObject.SetActive(true);
        world.Step(frames: 1);

        // The copies get separate lanes at z = -3 and z = 3, so path state shared between them
        // would send one to the wrong place.
        a.SetDestination(new Vector3(5, 0, -3));
        b.SetDestination(new Vector3(5, 0, 3));
        world.StepSeconds(6f);

        Assert.Equal(0.2f, a.StoppingDistance);
        Assert.InRange(FlatDistance(a.Transform.Position, new Vector3(5, 0, -3)), 0.19f, 0.21f);
        Assert.InRange(FlatDistance(b.Transform.Position, new Vector3(5, 0, 3)), 0.19f, 0.21f);
    }

    /// <summary>A closed yard of four walls around (5, 0, 0), 4 m inside; returns the wall on the agent's side.</summary>
    private static BoxCollider Yard()
    {
        // Each wall is 5.4 m long, so the ends overlap at the corners and leave no gap to slip
        // through: this one runs from x = 2.3 to 7.7, past the outer faces of both side walls.
        Wall("north", new Vector3(5, 1, 2.5f), new Vector3(5.4f, 2, 0.4f));
        Wall("south", new Vector3(5, 1, -2.5f), new Vector3(5.4f, 2, 0.4f));
        Wall("east", new Vector3(7.5f, 1, 0), new Vector3(0.4f, 2, 5.4f));
        return Wall("west", new Vector3(2.5f, 1, 0), new Vector3(0.4f, 2, 5.4f));
    }

    [Fact]
    public void An_agent_sent_into_a_closed_yard_reports_a_partial_path_and_never_arrives()
    {
        var world = TestWorld.Create();
        Surface();
        Yard();
        var agent = Agent("customer", new Vector3(-6, 0, 0));
        agent.StoppingDistance = 0.5f;
        var station = new Vector3(5, 0, 0);
        world.Step(frames: 1);

        agent.SetDestination(station);
        // Kept over all frames, so that even a brief false arrival on the way is caught.
        bool arrived = false;
        for (int i = 0; i < 600; i++)
        {
            world.Step(frames: 1);
            // The rule movement code uses to decide that an agent has reached its destination.
            arrived |= !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance
                && (!agent.HasPath || agent.Velocity == Vector3.Zero);
        }

        Assert.False(arrived);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The west wall's outer face is at x = 2.3, 2.7 m from the station. With 0.3 m of
        // clearance the agent ends about 3.0 m away.
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // As close as it can get: just outside a wall, about 3 m from the station.
        Assert.InRange(FlatDistance(agent.Transform.Position, station), 2.9f, 3.2f);
        // For a partial path the remaining distance is measured to the station itself, not to the
        // path's end. That keeps it above the stopping distance, so the arrival rule stays false.
        Assert.Equal(FlatDistance(agent.Transform.Position, station), agent.RemainingDistance, 3);
    }

    [Fact]
    public void A_cut_off_agent_walks_on_once_the_yard_opens()
    {
        var world = TestWorld.Create();
        Surface();
        var gate = Yard();
        var agent = Agent("worker", new Vector3(-6, 0, 0));
        var station = new Vector3(5, 0, 0);
        world.Step(frames: 1);
        agent.SetDestination(station);
        world.StepSeconds(5f);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);

        // Opening the west wall is the only change. The agent keeps its destination and must
        // replan without another call.
        gate.GameObject.SetActive(false);
        world.StepSeconds(5f);

        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.InRange(agent.RemainingDistance, 0f, 0.01f);
        Assert.InRange(FlatDistance(agent.Transform.Position, station), 0f, 0.01f);
    }

    /// <summary>
    /// The building covers x from 0 to 10 and z from -5 to 5, which puts the target 5 m from the
    /// nearest face. The desk's centre in the earlier test was only 0.5 m from free ground, and
    /// there a substitute was found.
    /// </summary>
    [Fact]
    public void A_destination_with_no_free_ground_near_it_is_never_reported_as_reached()
    {
        var world = TestWorld.Create();
        Surface();
        Wall("building", new Vector3(5, 1, 0), new Vector3(10, 2, 10));
        var agent = Agent("a", new Vector3(-8, 0, 0));
        world.Step(frames: 1);

        // The request is accepted even though it cannot succeed; the failure shows only after
        // planning, as an Invalid status.
        Assert.True(agent.SetDestination(new Vector3(5, 0, 0)));
        world.StepSeconds(2f);

        Assert.False(agent.PathPending);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The agent never leaves its start 13 m away, and the remaining distance must stay large
        // so that waiting code does not take the missing path for an arrival.
        Assert.True(agent.RemainingDistance > 10f);
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        Assert.Equal(new Vector3(-8, 0, 0), agent.Transform.Position);
    }
}
