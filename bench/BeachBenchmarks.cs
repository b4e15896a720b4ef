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
/// the real first level played by the autoplay bot, with its 12 customers. Saving is switched off:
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
        BeachWarmUp.Run(_world, expectedCustomers: 12);
    }

    [Benchmark(OperationsPerInvoke = BeachWarmUp.FramesPerOperation)]
    public void Level1() => BeachWarmUp.Step(_world);
}

/// <summary>
/// A test beach of level 1's stations repeated side by side (1 and 10 sets, a customer cap of 12
/// per set, arriving as often per set), run by hired workers (a cleaner for every cabin and a board
/// carrier per set) and stand-in staff at every desk. Measured per frame after the warm-up; ten sets
/// should cost at most ten times one.
/// </summary>
[MemoryDiagnoser]
public class TestBeachBenchmark
{
    private World _world = null!;

    [Params(1, 10)]
    public int Sets { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _world = TestBeach.Build(Sets);
        BeachWarmUp.Run(_world, expectedCustomers: 12 * Sets);
    }

    [Benchmark(OperationsPerInvoke = BeachWarmUp.FramesPerOperation)]
    public void Beach() => BeachWarmUp.Step(_world);
}

/// <summary>Steps a beach until every customer has come and gone at least once, and checks it is busy.</summary>
internal static class BeachWarmUp
{
    public const float Frame = 1f / 60f;
    public const float Seconds = 1200f;

    /// <summary>Ten seconds of play per operation, so one measurement spans arrivals, turns, rides and departures; results are per frame.</summary>
    public const int FramesPerOperation = 600;

    public static void Step(World world)
    {
        for (int i = 0; i < FramesPerOperation; i++) world.Step(Frame);
    }

    public static void Run(World world, int expectedCustomers)
    {
        for (int i = 0; i < (int)(Seconds / Frame); i++) world.Step(Frame);
        int served = world.GetModule<BusinessTally>().CustomersServed;
        int alive = BeachManager.GetCustomers().Count;
        if (served == 0 || alive < expectedCustomers * 3 / 4)
            throw new InvalidOperationException($"The beach is not busy after the warm-up: {served} served, {alive} of {expectedCustomers} customers in it.");
        if (world.Logger.ErrorCount > 0) throw new InvalidOperationException("The beach logged errors during the warm-up.");
    }

    public static List<T> Find<T>(World world) where T : class
    {
        var found = new List<T>();
        foreach (var scene in world.Scenes.AllScenes()) scene.FindAll(found, includeInactive: true);
        return found;
    }
}

/// <summary>
/// Level 1's stations repeated in rows of five, 30 m apart and 36 m between rows, each set with its own
/// hired cleaners and board carrier, under one registry. A beach has one deposit its customers leave
/// boards at and one way out for all of them, in the middle set, so walks stay short; a runner hands
/// those boards round to the sets' own deposits, as if each set's customers had left them there.
/// </summary>
internal static class TestBeach
{
    private const float SetWidth = 30f;
    private const float RowDepth = 36f;
    private const int SetsPerRow = 5;

    /// <summary>Where the customers' deposit stands from the middle set's own deposit.</summary>
    private static readonly Vector3 CustomersDepositOffset = new(3f, 0f, 0f);

    private static Vector3 Offset(int set) => new(SetWidth * (set % SetsPerRow), 0f, RowDepth * (set / SetsPerRow));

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
            StartingBoards = [(BoardItemKind.Surfboard.Name, 3)],
            CustomersAdditional = 4 * sets,
            // Ten sets take ten times the customers, so they come ten times as often.
            SpawnInterval = Level1.Layout.Business.SpawnInterval / sets,
        });
        int columns = Math.Min(sets, SetsPerRow), rows = (sets + SetsPerRow - 1) / SetsPerRow;
        var ground = b.Group("Ground", new Vector3(SetWidth * (columns - 1) * 0.5f, 0f, 0.75f + RowDepth * (rows - 1) * 0.5f)).GameObject;
        ground.AddComponent<NavSurface>(s =>
        {
            s.Size = new Vector2(SetWidth * columns, 31f + RowDepth * (rows - 1));
            s.ObstacleLayers = LayerMask.FromLayers(GameLayers.Obstacle);
        });

        var templates = b.Group("Customer Templates");
        templates.GameObject.SetActive(false);
        var kinds = Level1.Customers.Select(c => Surfer.BuildTemplate(templates, c)).ToArray();
        var deposits = new List<ItemDeposit>();
        // Made before the workers, so a board left by a customer is handed on before any carrier sees it.
        var runner = b.Group("Board Runner");
        ItemDeposit? designated = null;
        Transform? exit = null;
        int middle = Math.Min(sets - 1, SetsPerRow / 2);
        for (int i = 0; i < sets; i++)
        {
            var at = b.Under(b.Group("Set " + i, Offset(i)));
            var entrance = BeachEntrance.Build(at, Level1.Layout.Entrance);
            var reception = ReceptionHut.Build(at, Level1.Layout.Receptions[0] with { Unlock = null, MoneyPileSaveKey = "money_" + i }, entrance.Spawn);
            var rack = BoardStorage.Build(at, Level1.Layout.Rack with { Unlock = null }, economy.Money, business.Items);
            foreach (var cabin in Level1.Layout.Cabins)
            {
                ChangingCabin.Build(at, cabin with { Unlock = null });
                HiredWorker.Build(at, new HiredWorker { Kind = HiredWorkerKind.Cleaner, At = new Vector3(-6f, 0f, cabin.At.Z) });
            }
            foreach (var lane in Level1.Layout.Lanes) SurfLane.Build(at, lane with { Unlock = null }, Level1.Beach.Ground.SeaLevel);
            var deposit = BoardDeposit.Build(at, Level1.Layout.Deposit);
            HiredWorker.Build(at, new HiredWorker { Kind = HiredWorkerKind.BoardCarrier, At = new Vector3(6f, 0f, 3.5f) });
            b.Link(() => ReceptionHut.ServeFrom(reception, rack.Storage));
            b.Link(() => Stand<Worker_Reception>(reception.Queue.DeskZone!, null));
            deposits.Add(deposit.Deposit);
            if (i == middle)
            {
                designated = BoardDeposit.Build(at, Level1.Layout.Deposit with { At = Level1.Layout.Deposit.At + CustomersDepositOffset }).Deposit;
                exit = entrance.Exit;
            }
        }
        runner.GameObject.AddComponent<BoardRunner>(r =>
        {
            r.Source = designated;
            r.Deposits = deposits;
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

    /// <summary>A stand-in standing on the spot for good, with the one ability it lends the station.</summary>
    private static void Stand<T>(Transform spot, Action<T>? configure) where T : Component, new()
    {
        var go = new GameObject("Stand-in " + typeof(T).Name) { Layer = GameLayers.Character };
        go.Transform.Position = spot.Position;
        go.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        if (configure is null) go.AddComponent<T>();
        else go.AddComponent(configure);
    }
}

/// <summary>Hands each board left at the customers' deposit to the next set's own deposit in turn, one a frame, flying.</summary>
internal sealed class BoardRunner : Component
{
    public ItemDeposit? Source;
    public List<ItemDeposit> Deposits = new();
    private int _next;

    protected internal override void Update()
    {
        if (Source is null || Deposits.Count == 0 || !Source.ItemHolder!.TryGetObject(out var board)) return;
        Deposits[_next].Deposit(board);
        _next = (_next + 1) % Deposits.Count;
    }
}
