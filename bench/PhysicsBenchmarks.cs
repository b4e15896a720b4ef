/*
 * Measures a physics frame, two physics queries and a path search against one crowded level. Setup
 * builds that level from a fixed seed and runs it for 600 frames, so the benchmarks start from a
 * warmed world. Only the frame benchmark moves the world on; the three queries read it as the
 * warm-up left it and return their result so the work is not optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

namespace Shoreline.Bench;

/// <summary>
/// A 60 x 60 m level: 450 static colliders (boxes, some trigger zones) and 50 character bodies
/// walking in circles. A frame of 0.02 s runs exactly one physics step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private World _world = null!;
    private PhysicsWorld _physics = null!;
    private NavigationWorld _navigation = null!;
    /// <summary>
    /// Reused by each overlap call, so the benchmark itself allocates no result array.
    /// </summary>
    private readonly Collider[] _results = new Collider[256];
    private readonly List<Vector3> _corners = new();

    /// <summary>Walks its body round a circle at 3 m/s, falling when not grounded, as the player controller does.</summary>
    private sealed class CircleWalker : Component
    {
        /// <summary>
        /// Angle in radians, growing by one a second: at 3 m/s that makes a circle of 3 m radius,
        /// about 6.3 s a lap.
        /// </summary>
        public float Phase;

        protected internal override void Update()
        {
            float dt = World.Time.DeltaTime;
            Phase += dt;
            var body = GetComponent<CharacterBody>()!;
            var motion = new Vector3(-MathF.Sin(Phase), 0f, MathF.Cos(Phase)) * (3f * dt);
            // A steady fall rate, not an acceleration: 0.196 m in a 0.02 s frame, however long the
            // body has been off the ground.
            motion.Y = body.IsGrounded ? 0f : -9.81f * dt;
            body.Move(motion);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 7 });
        _physics = _world.GetModule<PhysicsWorld>();
        _navigation = _world.GetModule<NavigationWorld>();
        // The order of draws fixes the layout; one more draw anywhere moves everything placed
        // after it and makes results incomparable.
        var rnd = new Random(7);
        var surface = new GameObject("ground").AddComponent<NavSurface>();
        surface.Size = new Vector2(60f, 60f);
        for (int i = 0; i < 450; i++)
        {
            var go = new GameObject("static " + i);
            go.Transform.Position = new Vector3(rnd.Next(-28, 28), 0.5f, rnd.Next(-28, 28));
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f + (float)rnd.NextDouble(), 1f, 0.5f + (float)rnd.NextDouble());
            // Every ninth box is a trigger: 50 triggers and 400 solid boxes.
            box.IsTrigger = i % 9 == 0;
        }
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("body " + i);
            var centre = new Vector3(rnd.Next(-25, 25), 0f, rnd.Next(-25, 25));
            go.Transform.Position = centre;
            go.AddComponent<CharacterBody>().Radius = 0.3f;
            // Different starting angles keep the bodies from walking in step.
            go.AddComponent<CircleWalker>().Phase = i;
        }
        // Warm up: every cell the walkers visit exists, every buffer has grown.
        for (int i = 0; i < 600; i++) _world.Step(0.02f);
        _navigation.CalculatePath(new Vector3(-29, 0, -29), new Vector3(29, 0, 29), _corners);
    }

    [Benchmark(Description = "Frame with one physics step: 500 colliders, 50 moving bodies")]
    public void PhysicsStep() => _world.Step(0.02f);

    [Benchmark(Description = "Sphere overlap, radius 5 m")]
    public int OverlapSphere() => _physics.OverlapSphere(new Vector3(3f, 0f, -2f), 5f, _results, LayerMask.Everything);

    /// <summary>
    /// At height 0.5 the ray runs through the middle of the 1 m high boxes.
    /// </summary>
    [Benchmark(Description = "Ray cast across the level")]
    public bool Raycast() => _physics.Raycast(new Vector3(-30f, 0.5f, 0.3f), Vector3.UnitX, out _, 100f, LayerMask.Everything);

    [Benchmark(Description = "Path corner to corner on a 60 x 60 m grid")]
    public int PlanPath()
    {
        _navigation.CalculatePath(new Vector3(-29, 0, -29), new Vector3(29, 0, 29), _corners);
        return _corners.Count;
    }
}
