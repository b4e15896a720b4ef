using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Economy.Collectors;

/// <summary>A payer: a body with a wallet tap and, when asked, the notices over its head.</summary>
internal sealed record Payer(GameObject Body, BasicResourceObjectSource Source, UI_NotificationDisplayHandler? Notices)
{
    public UI_NotificationDisplay MissingNotice => Notices!._resourceMissingNotification;
}

/// <summary>
/// A world with the save system, the next-frame queue and the money and shell kinds with their
/// pools; collectors stand in 2 m trigger boxes at the origin, payers walk in from 20 m away.
/// </summary>
internal sealed class CollectorFixture : IDisposable
{
    public static readonly Vector3 Outside = new(20f, 0f, 0f);

    public readonly TempFolder Folder = new();
    public World World;
    public ResourceFixture Kinds;

    public CollectorFixture()
    {
        World = StartRun();
        Kinds = new ResourceFixture();
    }

    public Resource Money => Kinds.Money;

    public void Dispose() => Folder.Dispose();

    /// <summary>A later session on the same data folder: a fresh world, save system, queue and pools.</summary>
    public void Restart()
    {
        SaveManager.ForceSave();
        World = StartRun();
        var money = Kinds.Money.Amount;
        Kinds = new ResourceFixture();
        Kinds.Money.Amount = money;
    }

    private World StartRun()
    {
        var world = TestWorld.Create(dataPath: Folder.Path);
        SaveSystemFixture.Add(world);
        new GameObject("Delays").AddComponent<DelayedAction>();
        return world;
    }

    /// <summary>A collector of money (by default) for <paramref name="price"/>, with its trigger, set up before it is created.</summary>
    public BasicResourceObjectCollector Collector(int price, Action<BasicResourceObjectCollector>? configure = null, string name = "collector",
        Vector3? at = null, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = at ?? Vector3.Zero;
        go.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(2f, 2f, 2f);
        });
        var collector = go.AddComponent<BasicResourceObjectCollector>(c =>
        {
            c._resource = Kinds.Money;
            c._neededValue = new IntReference { _value = price };
        });
        configure?.Invoke(collector);
        go.AddComponent<ResourceObjectCollectorTrigger>();
        go.SetActive(active);
        return collector;
    }

    /// <summary>A payer holding <paramref name="money"/>; with <paramref name="notices"/> it carries the overhead notices.</summary>
    public Payer Payer(int money, string name = "player", bool notices = false)
    {
        Kinds.Money.Amount = money;
        var go = new GameObject(name);
        go.Transform.Position = Outside;
        go.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        var origin = new GameObject("wallet origin");
        origin.Transform.SetParent(go.Transform, worldPositionStays: false);
        origin.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var source = go.AddComponent<BasicResourceObjectSource>(s => s._resourceOrigin = origin.Transform);
        UI_NotificationDisplayHandler? handler = null;
        if (notices)
        {
            var notice = OverheadNotice.Build(go.Transform, "notice", 2.4f);
            handler = go.AddComponent<UI_NotificationDisplayHandler>(h => h._resourceMissingNotification = notice);
        }
        return new Payer(go, source, handler);
    }

    /// <summary>Puts the payer inside the collector at the origin; a physics step notices it within three frames.</summary>
    public void WalkIn(Payer payer, Vector3? at = null)
    {
        payer.Body.Transform.Position = at ?? new Vector3(0.5f, 0f, 0f);
        World.Step(frames: 3);
    }

    public void WalkOut(Payer payer)
    {
        payer.Body.Transform.Position = Outside;
        World.Step(frames: 3);
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    public double Now => World.Time.Time;
}
