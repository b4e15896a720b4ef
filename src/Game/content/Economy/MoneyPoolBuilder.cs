using Shoreline.Engine;

/// <summary>What the money pool builder made: the resource pool and the money pool over it.</summary>
internal sealed record MoneyPoolHandles(ResourceObjectPool Resources, MoneyObjectPool Money, GameObject BillModel);

/// <summary>
/// The resource objects of a scene, with the money kind listed in advance so no pool is built
/// mid-play, and the money pool that names money for payers. The bill model and the object template
/// wait, inactive, under the pool. The money kind lives for the whole run while its model belongs
/// to the scene, so every scene that builds this pool gives the kind this scene's bill.
/// </summary>
internal static class MoneyPoolBuilder
{
    public const string ObjectName = "ResourceObjectPool";
    public const int StartSize = 60;
    public const int MaxSize = 400;

    public static MoneyPoolHandles Build(Transform parent, EconomyAssets assets)
    {
        var go = new GameObject(ObjectName);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var templates = new GameObject("Templates");
        templates.Transform.SetParent(go.Transform, worldPositionStays: false);
        templates.SetActive(false);

        var bill = BillModel.Build(templates.Transform, BillLook.Green);
        assets.Money._modelTemplate = bill;
        var template = ResourceObjectTemplate.Build(templates.Transform);
        var resources = go.AddComponent<ResourceObjectPool>(p =>
        {
            p._pooledObject = template;
            p._keys = [assets.Money];
            p._startSize = StartSize;
            p._maxSize = MaxSize;
        });
        var money = go.AddComponent<MoneyObjectPool>(m => m._moneyResource = assets.Money);
        return new MoneyPoolHandles(resources, money, bill);
    }
}
