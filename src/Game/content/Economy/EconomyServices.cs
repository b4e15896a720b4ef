using Shoreline.Engine;
using QuorGames;

/// <summary>The services the level's collectors and wallets call.</summary>
internal readonly record struct EconomyServicesHandle(ResourceObjectPool Objects, MoneyObjectPool Money, DelayedAction NextFrame);

/// <summary>
/// What a level needs before anything can pay or be paid: the pool of resource objects (money bills
/// wear the bill look), the money pool, and the next-frame queue restored collectors report their
/// completion through. Each manager has its own object, so a duplicate of one removes only itself.
/// </summary>
internal static class EconomyServices
{
    public const int PooledBills = 60;

    public static EconomyServicesHandle Build(SceneBuilder managers, EconomyAssets economy)
    {
        var root = managers.Group("Economy Services");
        var templates = ShapeKit.Group(root, "Templates", default);
        templates.GameObject.SetActive(false);
        // The kind asset outlives the scene; each level gives it a look of its own.
        economy.Money._modelTemplate = MoneyBill.Model(templates);
        var template = MoneyBill.PooledTemplate(templates);

        var objects = Service<ResourceObjectPool>(root, "Resource Objects", p =>
        {
            p._pooledObject = template;
            p._keys = [economy.Money];
            p._startSize = PooledBills;
        });
        var money = Service<MoneyObjectPool>(root, "Money Objects", m => m._moneyResource = economy.Money);
        var nextFrame = Service<DelayedAction>(root, "Delayed Actions", null);
        return new EconomyServicesHandle(objects, money, nextFrame);
    }

    private static T Service<T>(Transform root, string name, Action<T>? configure) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, worldPositionStays: false);
        return configure is null ? go.AddComponent<T>() : go.AddComponent(configure);
    }
}
