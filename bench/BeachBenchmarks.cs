using System.Numerics;
using BenchmarkDotNet.Attributes;
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

namespace Shoreline.Bench;

/// <summary>
/// The surf business running at its full customer count, per frame, measured after a
/// warm-up long enough that every customer has come and gone at least once and every pool is full:
/// the real first level played by the autoplay bot with every pad paid, its two desks' 20 customers. Saving is switched off:
/// it is a background write of its own, not the beach.
/// </summary>
[MemoryDiagnoser]
public class Level1BeachBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _world = new World(new WorldOptions { Seed = 1 });
        GameContent.RegisterScenes(_world.Scenes);
        _world.GetModule<LaunchOptions>().Level = 1;
        _world.Scenes.LoadSceneNow(0);
        foreach (var manager in BeachWarmUp.Find<SaveManager>(_world)) manager._autoSave = false;
        AutoplayBot.Start(_world);
        BeachWarmUp.Run(_world, expectedCustomers: 20);
    }

    [Benchmark(OperationsPerInvoke = BeachWarmUp.FramesPerOperation)]
    public void Level1() => BeachWarmUp.Step(_world);
}

/// <summary>
/// A test beach of 1 to 10 sets of level 1's stations (a customer cap of 12 per set, arriving as often
/// per set), measured per frame after the warm-up. Each set does the same work on a beach of any size,
/// so the cost a set should stay flat as sets are added; the warm-up prints how many customers each set
/// served, to show it does.
/// </summary>
[MemoryDiagnoser]
public class TestBeachBenchmark
{
    private World _world = null!;

    [Params(1, 2, 5, 10)]
    public int Sets { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _world = TestBeach.Build(Sets);
        int served = BeachWarmUp.Run(_world, expectedCustomers: 12 * Sets);
        Console.WriteLine($"// Test beach of {Sets} sets: {served / (float)Sets / (BeachWarmUp.Seconds / 60f):F2} customers served a set a minute during the warm-up");
    }

    [Benchmark(OperationsPerInvoke = BeachWarmUp.FramesPerOperation)]
    public void Beach() => BeachWarmUp.Step(_world);
}

/// <summary>Steps a beach until every customer has come and gone at least once, and checks it is busy.</summary>
internal static class BeachWarmUp
{
    public const float Frame = 1f / 60f;
    /// <summary>Long enough for the bot to pay every pad of level 1 (about 19 minutes) and the beach to fill.</summary>
    public const float Seconds = 1500f;

    /// <summary>Ten seconds of play per operation, so one measurement spans arrivals, turns, rides and departures; results are per frame.</summary>
    public const int FramesPerOperation = 600;

    public static void Step(World world)
    {
        for (int i = 0; i < FramesPerOperation; i++) world.Step(Frame);
    }

    /// <returns>How many customers were served.</returns>
    public static int Run(World world, int expectedCustomers)
    {
        for (int i = 0; i < (int)(Seconds / Frame); i++) world.Step(Frame);
        int served = world.GetModule<BusinessTally>().CustomersServed;
        int alive = BeachManager.GetCustomers().Count;
        if (served == 0 || alive < expectedCustomers * 3 / 4)
            throw new InvalidOperationException($"The beach is not busy after the warm-up: {served} served, {alive} of {expectedCustomers} customers in it.");
        if (world.Logger.ErrorCount > 0) throw new InvalidOperationException("The beach logged errors during the warm-up.");
        return served;
    }

    public static List<T> Find<T>(World world) where T : class
    {
        var found = new List<T>();
        foreach (var scene in world.Scenes.AllScenes()) scene.FindAll(found, includeInactive: true);
        return found;
    }
}

/// <summary>
/// Level 1's stations repeated round a ring, each set facing the middle with its surf lanes, under one
/// registry. The middle holds what a beach has only one of: the deposit customers leave boards at and the
/// way out. Every set stands as far from it on a beach of one set as of ten, so its customers walk as far.
/// What would send a set's customers to another set is made plentiful, so ten sets do ten times the work
/// of one: six cabins and eight lanes a set (a customer takes the closest free room or place, however far)
/// and boards for every customer. The staff's jobs are done in place: a stand-in at every desk, a stand-in
/// cleaner at every part of every cabin, and a runner that hands the boards left in the middle straight
/// back to the racks. Hired workers take the first job anywhere, so on a big beach the first few in the
/// update order roam it all, and the beach would no longer be ten times one set.
/// </summary>
internal static class TestBeach
{
    /// <summary>Room for ten sets round the ring, their surf clear of each other's.</summary>
    private const float RingRadius = 70f;
    private const int SetsOnRing = 10;
    private const int Boards = 20;

    /// <summary>A set's reach from its own origin: lanes and surf towards the middle (+Z), the entrance away.</summary>
    private const float SetHalfWidth = 16f, SetInner = 22f, SetOuter = 14f;

    /// <summary>Level 1's cabin row and the same row again on the other side of the set.</summary>
    private static IEnumerable<ChangingCabin> Cabins() =>
        Level1.Layout.Cabins.Concat(Level1.Layout.Cabins.Select(c => c with { At = c.At with { X = 12.5f }, Yaw = StationPads.CabinYaw(12.5f) }));

    /// <summary>Level 1's lanes and as many again, further out on both sides.</summary>
    private static IEnumerable<SurfLane> Lanes() =>
        Level1.Layout.Lanes.Concat(new[] { -8.5f, -11.5f, 9.5f, 12.5f }.Select((x, i) => Level1.Layout.Lanes[i] with { At = Level1.Layout.Lanes[i].At with { X = x } }));

    private static float Yaw(int set) => 360f * set / SetsOnRing;

    /// <summary>Where a set stands: on the ring, its local +Z turned to the middle.</summary>
    private static Vector3 Origin(int set)
    {
        float yaw = Yaw(set) * MathF.PI / 180f;
        return -RingRadius * new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }

    public static World Build(int sets)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        GameLayers.Register();
        AddSaveSystem();
        world.Scenes.LoadSceneNow("Test Beach", _ => BuildBeach(sets));
        return world;
    }

    private static void AddSaveSystem()
    {
        var go = new GameObject("Save System");
        go.SetActive(false);
        go.AddComponent<KeepAcrossScenes>();
        go.AddComponent<InternalSaveHandler>(h => h._databaseIds = new DatabaseIdsSO { _databaseIds = ["global", "beach"] });
        go.AddComponent<SaveManager>(m => m._autoSave = false);
        go.SetActive(true);
    }

    private static void BuildBeach(int sets)
    {
        var root = new GameObject("Beach");
        var b = new SceneBuilder("Test Beach", root.Transform, []);
        var economy = EconomyAssets.Of(World.Current);
        MoneyPoolBuilder.Build(root.Transform, economy);
        var business = BeachBusiness.Build(b, Level1.Layout.Business with
        {
            StartingBoards = [(BoardItemKind.Surfboard.Name, Boards)],
            CustomersAdditional = 4 * sets,
            // Ten sets take ten times the customers, so they come ten times as often.
            SpawnInterval = Level1.Layout.Business.SpawnInterval / sets,
        });
        Ground(b, sets);

        var templates = b.Group("Customer Templates");
        templates.GameObject.SetActive(false);
        var kinds = Level1.Customers.Select(c => Surfer.BuildTemplate(templates, c)).ToArray();
        var runner = b.Group("Board Runner");
        var designated = BoardDeposit.Build(b, Level1.Layout.Deposit with { At = Vector3.Zero }).Deposit;
        var exit = b.Group("Way Out", new Vector3(0f, 0f, 4f));
        var racks = new List<ItemStorage>();
        for (int i = 0; i < sets; i++) racks.Add(BuildSet(b, i, economy, business));
        runner.GameObject.AddComponent<BoardRunner>(r =>
        {
            r.Source = designated;
            r.Racks = racks;
        });
        b.Link(() =>
        {
            business.Registry._customerDisappearPoint = exit;
            business.Registry._itemDeposit = designated;
            business.Spawner._customerTemplates = kinds;
        });
        b.RunLinks();
        new GameObject("SceneObjectsLoader").AddComponent<SceneObjectsLoader>();
    }

    /// <summary>Walkable sand over the middle and every set, and no more.</summary>
    private static void Ground(SceneBuilder b, int sets)
    {
        var min = new Vector2(-4f, -4f);
        var max = new Vector2(4f, 8f);
        for (int i = 0; i < sets; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(i) * MathF.PI / 180f);
            foreach (var corner in new[] { new Vector3(-SetHalfWidth, 0f, -SetOuter), new Vector3(SetHalfWidth, 0f, -SetOuter), new Vector3(-SetHalfWidth, 0f, SetInner), new Vector3(SetHalfWidth, 0f, SetInner) })
            {
                var p = Origin(i) + Vector3.Transform(corner, turn);
                min = Vector2.Min(min, new Vector2(p.X, p.Z));
                max = Vector2.Max(max, new Vector2(p.X, p.Z));
            }
        }
        var centre = (min + max) * 0.5f;
        b.Group("Ground", new Vector3(centre.X, 0f, centre.Y)).GameObject.AddComponent<NavSurface>(s =>
        {
            s.Size = max - min;
            s.ObstacleLayers = LayerMask.FromLayers(GameLayers.Obstacle);
        });
    }

    private static ItemStorage BuildSet(SceneBuilder b, int i, EconomyAssets economy, BeachBusinessHandle business)
    {
        var at = b.Under(b.Group("Set " + i, Origin(i), Yaw(i)));
        var entrance = BeachEntrance.Build(at, Level1.Layout.Entrance);
        var reception = ReceptionHut.Build(at, Level1.Layout.Receptions[0] with { Unlock = null, MoneyPileSaveKey = "money_" + i }, entrance.Spawn);
        var rack = BoardStorage.Build(at, Level1.Layout.Rack with { Unlock = null }, economy.Money, business.Items);
        foreach (var cabin in Cabins())
        {
            var built = ChangingCabin.Build(at, cabin with { Unlock = null });
            foreach (var part in built.Cleanables) b.Link(() => Stand<Worker_Cleaner>(part.Transform));
        }
        foreach (var lane in Lanes()) SurfLane.Build(at, lane with { Unlock = null }, Level1.Beach.Ground.SeaLevel);
        b.Link(() => ReceptionHut.ServeFrom(reception, rack.Storage));
        b.Link(() => Stand<Worker_Reception>(reception.Queue.DeskZone!));
        return rack.Storage;
    }

    /// <summary>A stand-in standing on the spot for good, with the one ability it lends the station.</summary>
    private static void Stand<T>(Transform spot) where T : Component, new()
    {
        var go = new GameObject("Stand-in " + typeof(T).Name) { Layer = GameLayers.Character };
        go.Transform.Position = spot.Position;
        go.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        go.AddComponent<T>();
    }
}

/// <summary>
/// Hands each board left at the customers' deposit, one a frame, to the rack with fewest: customers come
/// to the desk with the shortest queue, so sets use boards unevenly, and boards handed round in turn would
/// gather at a few racks while the others stand empty.
/// </summary>
internal sealed class BoardRunner : Component
{
    public ItemDeposit? Source;
    public List<ItemStorage> Racks = new();

    protected internal override void Update()
    {
        if (Source is null || Racks.Count == 0 || !Source.ItemHolder!.TryGetObject(out var board)) return;
        var fewest = Racks[0];
        for (int i = 1; i < Racks.Count; i++)
            if (Racks[i].ObjectCount < fewest.ObjectCount) fewest = Racks[i];
        fewest.ReceiveItem(board);
    }
}
