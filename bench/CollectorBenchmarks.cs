using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Tweening;

namespace Shoreline.Bench;

/// <summary>
/// A collector in steady state: four payers stand in it and each pays a bill every frame; a bill's
/// flight in lasts 50 frames, so 200 bills are always in the air, four leave and four land (and go
/// back to their pool) every frame. A bank keeps the wallet full and takes the collected value back
/// down now and then, so the collector never completes. One operation is one frame; the set-up
/// checks that the bills really fly.
/// </summary>
[MemoryDiagnoser]
public class CollectorBenchmarks
{
    public const int Payers = 4;
    public const int FlightFrames = 50;
    public const int BillsInFlight = Payers * FlightFrames;
    private const float Frame = 1f / 60f;

    /// <summary>Tops the wallet up and empties the collector before it could ever be paid.</summary>
    private sealed class Bank : Component
    {
        public Resource Money = null!;
        public BasicResourceObjectCollector Collector = null!;

        protected internal override void Update()
        {
            Money.Amount = 1_000_000_000;
            if (Collector.CurrentValue > 1_000_000_000) Collector.CurrentValue = 0;
        }
    }

    private World _world = null!;
    private ResourceObjectPool _pool = null!;
    private Resource _money = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 1 });
        _world.GetModule<TweenManager>().SetCapacity(4 * BillsInFlight, BillsInFlight);
        _money = new Resource { Name = "money", _id = "money", _displayName = "Money" };
        var templates = new GameObject("templates");
        templates.SetActive(false);
        var look = new GameObject("bill look");
        look.Transform.SetParent(templates.Transform);
        look.AddComponent<MeshRenderer>();
        _money._modelTemplate = look;
        var template = new GameObject("bill");
        template.Transform.SetParent(templates.Transform);
        var volume = template.AddComponent<SphereCollider>(c => c.IsTrigger = true);
        var bill = template.AddComponent<ResourceObject>(o => o._collider = volume);
        _pool = new GameObject("pool").AddComponent<ResourceObjectPool>(p =>
        {
            p._pooledObject = bill;
            p._keys = [_money];
            p._startSize = 2 * BillsInFlight;
        });

        var collectorObject = new GameObject("collector");
        collectorObject.SetActive(false);
        var collector = collectorObject.AddComponent<BasicResourceObjectCollector>(c =>
        {
            c._resource = _money;
            c._neededValue = new IntReference { _value = int.MaxValue };
            c._collectDelayPerSource = 0f;
            c._collectIntervalPerSource = 0f;
            c._duration = FlightFrames * Frame - 0.001f;
            c._rotationDuration = c._duration;
            c._endRotation = new Vector3(0f, 360f, 0f);
            c._downscale = true;
            c._scale = new Vector3(0.5f);
            c._receiveRadius = 0.5f;
        });
        collectorObject.SetActive(true);
        new GameObject("bank").AddComponent<Bank>(b => (b.Money, b.Collector) = (_money, collector));

        for (int i = 0; i < Payers; i++)
        {
            var payer = new GameObject("payer " + i);
            payer.Transform.Position = new Vector3(i - 1.5f, 0f, -3f);
            payer.AddComponent<BasicResourceObjectSource>();
            collector.OnObjectEnter(payer);
        }

        _world.Step(600, Frame);
        int flying = _pool.GetPool(_money).CountActive;
        if (flying < BillsInFlight - Payers || flying > BillsInFlight + Payers)
            throw new InvalidOperationException($"{flying} bills are in flight, not about {BillsInFlight}.");
        if (collector.PendingValue <= 0 || collector.CurrentValue <= 0) throw new InvalidOperationException("The collector takes nothing in.");
    }

    [Benchmark(Description = "Frame: a collector taking in 200 bills in flight from four payers")]
    public void CollectorTakingBills() => _world.Step(Frame);
}
