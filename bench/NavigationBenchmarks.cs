using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

namespace Shoreline.Bench;

/// <summary>
/// Navigation alone on a 40 x 160 m ground: 200 idle agents lined up as a queue at one X, or
/// standing in a block, each a frame of separation (and their idle steps); and 40 long walks
/// planned at once, half in plain sight, half round a wall.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const int Crowd = 200;
    private const int Walkers = 40;

    private World _world = null!;
    private NavigationWorld _navigation = null!;
    private readonly List<NavAgent> _walkers = new();

    public enum Layout { Queue, Block }

    [Params(Layout.Queue, Layout.Block)]
    public Layout Standing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 3 });
        _navigation = _world.GetModule<NavigationWorld>();
        var surface = new GameObject("ground").AddComponent<NavSurface>();
        surface.Size = new Vector2(40f, 160f);
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(10f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(18f, 2f, 0.5f);
        for (int i = 0; i < Crowd; i++)
        {
            // Just apart, so every frame finds the neighbours and pushes none.
            var at = Standing == Layout.Queue
                ? new Vector3(-15f, 0f, -70f + i * 0.65f)
                : new Vector3(-19f + i % 14 * 0.65f, 0f, -70f + i / 14 * 0.65f);
            Agent("standing " + i, at);
        }
        for (int i = 0; i < Walkers; i++) _walkers.Add(Agent("walker " + i, WalkerStart(i)));
        for (int i = 0; i < 60; i++) _world.Step(1f / 60f);
        PlanWalks();
    }

    private NavAgent Agent(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<NavAgent>();
    }

    private static Vector3 WalkerStart(int i) => new(2f + i % 10 * 1.5f, 0f, -60f + i / 10 * 2f);

    // Even walkers go straight up the open side; odd ones must go round the wall's end.
    private static Vector3 WalkerGoal(int i) => i % 2 == 0 ? new Vector3(-8f, 0f, 70f) : new Vector3(10f + i % 10 * 0.5f, 0f, 40f);

    [Benchmark(Description = "A frame of 200 idle agents")]
    public void IdleCrowdFrame() => _world.Step(1f / 60f);

    [Benchmark(Description = "40 long walks planned at once")]
    public int PlanWalks()
    {
        for (int i = 0; i < _walkers.Count; i++)
        {
            _walkers[i].Warp(WalkerStart(i));
            _walkers[i].SetDestination(WalkerGoal(i));
        }
        int frames = 0;
        while (_navigation.PendingPathCount > 0 && frames < 1000)
        {
            _world.Step(0f);
            frames++;
        }
        return frames;
    }
}
