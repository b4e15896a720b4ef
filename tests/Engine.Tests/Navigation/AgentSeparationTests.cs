/*
 * Checks that crowded agents push each other apart, do so repeatably, come to rest and stay on
 * walkable ground. Place lays out 24 agents in one of four overlapping patterns; most tests then
 * step a world and compare positions or transform versions. The allocation test calls
 * AgentSeparation directly instead, to measure it without the rest of the frame.
 */
using System.Numerics;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Testing;
using static Shoreline.Engine.Tests.Navigation.NavFixture;

namespace Shoreline.Engine.Tests.Navigation;

public class AgentSeparationTests
{
    public enum Crowd { Column, Row, OneSpot, Block }

    /// <summary>
    /// The patterns cover awkward geometry: agents sharing one axis, and agents on one identical
    /// point, where their positions give no direction to push in.
    /// </summary>
    [Theory]
    [InlineData(Crowd.Column)]
    [InlineData(Crowd.Row)]
    [InlineData(Crowd.OneSpot)]
    [InlineData(Crowd.Block)]
    public void A_dense_crowd_spreads_until_no_two_agents_overlap(Crowd crowd)
    {
        var world = TestWorld.Create();
        Surface(40f);
        var agents = Place(crowd);

        world.StepSeconds(10f);

        // Starting j at i + 1 visits each pair once, 24 * 23 / 2 = 276 pairs.
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
                Assert.True(FlatDistance(agents[i].Transform.Position, agents[j].Transform.Position) >= 0.5f,
                    $"agents {i} and {j} still overlap");
        Assert.All(agents, a => Assert.True(world.GetModule<NavigationWorld>().IsWalkable(a.Transform.Position)));
    }

    [Theory]
    [InlineData(Crowd.Column)]
    [InlineData(Crowd.OneSpot)]
    public void The_same_crowd_ends_up_in_the_same_places(Crowd crowd)
    {
        // Each run builds its own world, and the positions are compared exactly, so any dependence
        // on chance or on state left by the first run fails the test.
        Assert.Equal(Run(crowd), Run(crowd));

        static List<Vector3> Run(Crowd crowd)
        {
            var world = TestWorld.Create();
            Surface(40f);
            var agents = Place(crowd);
            world.StepSeconds(2f);
            return agents.ConvertAll(a => a.Transform.Position);
        }
    }

    [Theory]
    [InlineData(Crowd.OneSpot)]
    [InlineData(Crowd.Block)]
    public void A_spread_crowd_comes_to_rest_and_is_not_moved_again(Crowd crowd)
    {
        var world = TestWorld.Create();
        Surface(40f);
        var agents = Place(crowd);
        // Ten seconds let the crowd settle before the versions are recorded; after that a single
        // further move changes a version and fails the test.
        world.StepSeconds(10f);
        var versions = agents.ConvertAll(a => a.Transform.Version);

        world.StepSeconds(1f);

        // Every move wakes the agent's colliders and children, so a crowd at rest must stay untouched.
        Assert.Equal(versions, agents.ConvertAll(a => a.Transform.Version));
    }

    [Fact]
    public void Separating_allocates_nothing_once_the_crowd_has_been_this_big()
    {
        var world = TestWorld.Create();
        Surface(40f);
        var agents = Place(Crowd.Block);
        var separation = new AgentSeparation();
        var grid = world.GetModule<NavigationWorld>().Grid;
        // This first call is left out of the measurement so that working buffers can grow to the
        // crowd's size.
        separation.Apply(agents, grid, 0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) separation.Apply(agents, grid, 0.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static List<NavAgent> Place(Crowd crowd)
    {
        var agents = new List<NavAgent>();
        for (int i = 0; i < 24; i++)
        {
            // Neighbours start 0.2 or 0.3 m apart, or on one point, all under the 0.5 m the tests
            // demand. Block fills rows of eight using integer division: i = 10 is column 2, row 1,
            // at (-1.4, 0, -1.7).
            var at = crowd switch
            {
                // A queue at one X, overlapping: every agent shares its X with all the others.
                Crowd.Column => new Vector3(1f, 0f, -4f + i * 0.2f),
                Crowd.Row => new Vector3(-4f + i * 0.2f, 0f, 1f),
                Crowd.OneSpot => new Vector3(2f, 0f, 3f),
                _ => new Vector3(-2f + i % 8 * 0.3f, 0f, -2f + i / 8 * 0.3f),
            };
            agents.Add(Agent("a" + i, at));
        }
        return agents;
    }
}
