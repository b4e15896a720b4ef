/*
 * Checks paths where a straight line may replace the search, and that such lines still respect
 * blocked cells and the frame budget. Each test builds a scene with NavFixture, steps one frame,
 * sets destinations and steps again until planning is done. The grid tests then block cells
 * directly on the navigation grid and walk the resulting corners leg by leg. PathCorners leaves
 * out the starting point, so the helpers take the agent's position as the start of the first leg.
 */
using System.Numerics;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Testing;
using static Shoreline.Engine.Tests.Navigation.NavFixture;

namespace Shoreline.Engine.Tests.Navigation;

/// <summary>Walks in plain sight skip the search; everything else must still go round what is blocked.</summary>
public class StraightPathTests
{
    [Fact]
    public void A_walk_in_plain_sight_is_one_straight_leg_planned_in_the_same_frame()
    {
        var world = TestWorld.Create();
        Surface(40f);
        // The kiosk covers x -1 to 1 and z 7 to 9, while the walk passes x 0 at z -12.5, so the
        // obstacle exists but leaves the line clear.
        Wall("kiosk", new Vector3(0, 1, 8), new Vector3(2, 2, 2));
        var agent = Agent("a", new Vector3(-15, 0, -15));
        world.Step(frames: 1);

        agent.SetDestination(new Vector3(15, 0, -10));
        world.Step(frames: 1);

        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // The only corner is the destination itself; a corner added along the line would fail
        // here.
        Assert.Equal(new Vector3(15, 0, -10), Assert.Single(agent.PathCorners));
    }

    [Fact]
    public void Long_walks_in_plain_sight_still_share_the_frame_budget()
    {
        var world = TestWorld.Create();
        Surface(40f);
        var nav = world.GetModule<NavigationWorld>();
        nav.MaxExpansionsPerFrame = 300;
        var agents = new List<NavAgent>();
        // Starts run from x -15 to 13.5 in steps of 1.5, giving 20 parallel walks of 30 units
        // each.
        for (int i = 0; i < 20; i++) agents.Add(Agent("a" + i, new Vector3(-15 + i * 1.5f, 0, -15)));
        world.Step(frames: 1);

        foreach (var a in agents) a.SetDestination(a.Transform.Position + new Vector3(0, 0, 30));
        world.Step(frames: 1);

        // Between 1 and 5 of the 20 may finish in the first frame, which holds only if a straight
        // walk also spends budget. At least one must finish, so a long walk cannot stall the
        // queue.
        Assert.InRange(agents.Count(a => !a.PathPending), 1, 5);
        // Even at one path per frame, the 19 that may remain fit into these 20 frames.
        for (int frames = 0; frames < 20 && nav.PendingPathCount > 0; frames++) world.Step(frames: 1);
        Assert.Equal(0, nav.PendingPathCount);
        Assert.All(agents, a => Assert.Single(a.PathCorners));
    }

    [Fact]
    public void A_pinch_between_two_diagonal_blocked_cells_is_never_squeezed_through()
    {
        var world = TestWorld.Create();
        Surface(10f);
        var agent = Agent("a", Vector3.Zero);
        world.Step(frames: 1);
        var grid = world.GetModule<NavigationWorld>().Grid!;
        // Two cells touching only at a corner; the straight line between the other two runs exactly through it.
        grid.SetBlocked(20, 20, true);
        grid.SetBlocked(21, 21, true);
        var from = grid.CellCenter(20, 21);
        var to = grid.CellCenter(21, 20);
        // Cell 20 ends where cell 21 begins, so 21 cell sizes from the origin on both axes is the
        // corner the two blocked cells share.
        var pinch = new Vector3(grid.OriginX + 21 * grid.CellSize, 0f, grid.OriginZ + 21 * grid.CellSize);
        agent.Warp(from);

        agent.SetDestination(to);
        Plan(world, agent);

        // A single corner would mean one straight leg from start to goal, which is the line
        // through the pinch.
        Assert.True(agent.PathCorners.Count > 1, "the way round has a corner");
        AssertLegsFree(grid, agent.Transform.Position, agent.PathCorners);
        // Each leg starts where the previous one ended, beginning at the agent.
        var start = agent.Transform.Position;
        foreach (var c in agent.PathCorners)
        {
            Assert.True(DistanceToSegment(pinch, start, c) > 0.01f, "a leg runs through the pinch");
            start = c;
        }
    }

    /// <summary>
    /// Each seed fixes the obstacle layout and the walks, so a failing case can be repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Paths_among_scattered_blocked_cells_never_cross_one(int seed)
    {
        var world = TestWorld.Create(seed);
        Surface(12f);
        var agent = Agent("a", Vector3.Zero);
        world.Step(frames: 1);
        var grid = world.GetModule<NavigationWorld>().Grid!;
        var rnd = new Random(seed);
        // Single cells and diagonal pairs, so lines graze corners and pass pinches everywhere.
        for (int i = 0; i < 160; i++)
        {
            // The upper bound of Next is exclusive, so x ends at Width - 4 and its diagonal
            // partner at Width - 3, which keeps both inside the grid.
            int x = rnd.Next(2, grid.Width - 3), z = rnd.Next(2, grid.Depth - 3);
            grid.SetBlocked(x, z, true);
            if (i % 2 == 0) grid.SetBlocked(x + 1, z + 1, true);
        }

        for (int walk = 0; walk < 40; walk++)
        {
            var from = RandomFreePoint(grid, rnd);
            var to = RandomFreePoint(grid, rnd);
            Assert.True(agent.Warp(from));
            agent.SetDestination(to);
            Plan(world, agent);
            // Random cells can enclose a start or a goal; a walk without a path has no legs to
            // check.
            if (!agent.HasPath) continue;
            AssertLegsFree(grid, agent.Transform.Position, agent.PathCorners);
        }
    }

    private static void Plan(World world, NavAgent agent)
    {
        // The planner runs after the agents' own step: one frame plans, the agent has not moved yet.
        var at = agent.Transform.Position;
        // The position is put back after each frame, so the path is still checked from the point
        // it was requested at if planning takes several frames. After 20 frames the loop gives up
        // and the assertion below reports the pending path.
        for (int i = 0; i < 20 && agent.PathPending; i++)
        {
            world.Step(frames: 1);
            agent.Transform.Position = at;
        }
        Assert.False(agent.PathPending);
    }

    /// <summary>
    /// Draws uniformly over the grid's area and retries until the point is walkable, so it returns
    /// only if the grid has some walkable area.
    /// </summary>
    private static Vector3 RandomFreePoint(NavGrid grid, Random rnd)
    {
        while (true)
        {
            var p = new Vector3(grid.OriginX + (float)rnd.NextDouble() * grid.Width * grid.CellSize, 0f,
                grid.OriginZ + (float)rnd.NextDouble() * grid.Depth * grid.CellSize);
            if (grid.IsWalkable(p)) return p;
        }
    }

    /// <summary>Samples every leg finely: no point on it lies on a blocked cell, and no leg slips between two diagonal blocked cells.</summary>
    private static void AssertLegsFree(NavGrid grid, Vector3 from, IReadOnlyList<Vector3> corners)
    {
        foreach (var to in corners)
        {
            float length = FlatDistance(from, to);
            // One sample per 0.005 units, about 200 for a leg one unit long. The minimum of 1
            // keeps a very short leg from dividing by zero and still tests its end.
            int steps = Math.Max(1, (int)(length / 0.005f));
            grid.CellOf(from, out int px, out int pz);
            for (int s = 1; s <= steps; s++)
            {
                var p = Vector3.Lerp(from, to, s / (float)steps);
                Assert.True(grid.IsWalkable(p), $"the leg {from} -> {to} crosses a blocked cell at {p}");
                grid.CellOf(p, out int x, out int z);
                // Both indices changing between two samples means the leg crossed at a cell
                // corner. One of the two cells beside that corner must then be free: going from
                // (20, 21) to (21, 20), these are (20, 20) and (21, 21).
                if (x != px && z != pz)
                    Assert.True(grid.IsWalkable(px, z) || grid.IsWalkable(x, pz), $"the leg {from} -> {to} slips between two blocked cells at {p}");
                px = x;
                pz = z;
            }
            from = to;
        }
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        // Projects the point onto the segment and clamps to its ends. For p (1, 1), a (0, 0) and b
        // (2, 0) in X and Z, t is 2 / 4 = 0.5 and the distance is 1. A segment of zero length uses
        // t 0, avoiding 0 / 0, and yields the distance to a.
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return (ap - ab * t).Length();
    }
}
