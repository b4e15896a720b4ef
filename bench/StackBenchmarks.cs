using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

namespace Shoreline.Bench;

/// <summary>
/// Stacks in steady state. Flights: 200 objects jump back and forth between two 5 x 5 grids, ten
/// taken off the top of one and sent to the other every frame; a flight lasts 0.4 s, so all 200 are
/// always in the air and many are taken over mid-flight. Sway: a carried column of 50 objects
/// leaning as its carrier walks, stops and walks again. One operation is one frame; the set-up
/// checks that the scenes really fly and sway.
/// </summary>
[MemoryDiagnoser]
public class StackBenchmarks
{
    public const int FlyingObjects = 200;
    public const int SentPerFrame = 10;
    public const int CarriedObjects = 50;
    private const float Frame = 1f / 60f;

    private sealed class Bill : AnimatedPooledObject
    {
    }

    private sealed class BillGrid : MultiColumnStack<Bill>
    {
    }

    private sealed class CarriedColumn : ShiftedSingleColumnStack<Bill>
    {
    }

    /// <summary>Walks, stops and walks again: intensity swings between 0 and 1 over four seconds.</summary>
    private sealed class Pacing : MoveIntensitySource
    {
        private float _time;
        public override float MoveIntensity => MathF.Max(0f, MathF.Sin(_time * MathF.PI * 0.5f));
        protected internal override void Update() => _time += World.Time.DeltaTime;
    }

    /// <summary>Moves objects from the fuller grid to the other, reversing once one runs dry.</summary>
    private sealed class Shuttle : Component
    {
        public BillGrid From = null!;
        public BillGrid To = null!;

        protected internal override void Update()
        {
            for (int i = 0; i < SentPerFrame; i++)
            {
                if (!From.HasObject()) (From, To) = (To, From);
                To.ReceiveObject(From.GetObject());
            }
        }
    }

    private World _flights = null!;
    private World _sway = null!;

    [GlobalSetup]
    public void Setup()
    {
        _flights = new World(new WorldOptions { Seed = 1 });
        _flights.GetModule<TweenManager>().SetCapacity(2 * FlyingObjects, FlyingObjects);
        var from = Grid(new Vector3(-3f, 0f, 0f));
        var to = Grid(new Vector3(3f, 0f, 0f));
        from.InitializeWithObjects(Bills(FlyingObjects));
        new GameObject("shuttle").AddComponent<Shuttle>(s => (s.From, s.To) = (from, to));
        _flights.Step(600, Frame);
        int flying = CountFlying(from) + CountFlying(to);
        if (flying < FlyingObjects) throw new InvalidOperationException($"Only {flying} objects are in flight.");

        _sway = new World(new WorldOptions { Seed = 1 });
        var carrier = new GameObject("carrier");
        var joint = new GameObject("joint");
        joint.Transform.SetParent(carrier.Transform);
        joint.AddComponent<ShiftJointSpring>();
        var pacing = carrier.AddComponent<Pacing>();
        carrier.AddComponent<ObjectStackShiftSource>(s =>
        {
            s._shiftIntensitySource = pacing;
            s._shiftJoint = joint.Transform;
            s._heightCurve = Shoreline.Engine.Animation.AnimationCurve.Linear(0f, 0f, 1f, 1f);
        });
        var column = carrier.AddComponent<CarriedColumn>(c => c._objectOffset = new Vector3(0f, 0.05f, 0f));
        column.InitializeWithObjects(Bills(CarriedObjects));
        _sway.Step(600, Frame);
        var top = column.GetObjectList()[^1].Transform;
        float least = float.MaxValue, most = float.MinValue;
        for (int i = 0; i < 240; i++)
        {
            _sway.Step(Frame);
            least = MathF.Min(least, top.LocalPosition.Z);
            most = MathF.Max(most, top.LocalPosition.Z);
        }
        if (most - least < 0.1f) throw new InvalidOperationException($"The carried column does not sway ({least}..{most}).");
    }

    private static int CountFlying(BillGrid grid)
    {
        int n = 0;
        foreach (var bill in grid.GetObjectList())
            if (bill.AnimationHandler.IsAnimating()) n++;
        return n;
    }

    private static BillGrid Grid(Vector3 position)
    {
        var go = new GameObject("grid");
        go.Transform.Position = position;
        return go.AddComponent<BillGrid>(g =>
        {
            g._xRows = 5;
            g._zRows = 5;
            g._receiveAnimationSettings = new ObjectTravelTweenSettings { Duration = 0.4f, RotationDuration = 0.4f };
        });
    }

    private static Bill[] Bills(int count)
    {
        var bills = new Bill[count];
        for (int i = 0; i < count; i++)
        {
            bills[i] = new GameObject("bill").AddComponent<Bill>();
            bills[i].Create();
        }
        return bills;
    }

    [Benchmark(Description = "Frame: 10 of 200 flying objects sent between two grids")]
    public void FlightsBetweenGrids() => _flights.Step(Frame);

    [Benchmark(Description = "Frame: a carried column of 50 swaying")]
    public void SwayingColumn() => _sway.Step(Frame);
}
