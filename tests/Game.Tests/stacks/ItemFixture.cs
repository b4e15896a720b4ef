/*
 * Sets up two item kinds and an ItemObjectPool that hands out copies of them, so that stack tests
 * need no level content. The tests create the world first, then the fixture, and take items with
 * Item. Carrier is static and independent of the pool: each call makes a new carrier over a stack
 * of its own.
 */
using System.Numerics;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Stacks;

/// <summary>An item pool with two kinds whose models are single boxes, and carriers over item stacks.</summary>
internal sealed class ItemFixture
{
    public readonly ItemSO Board;
    public readonly ItemSO Kayak;
    public readonly ItemObjectPool Pool;

    public ItemFixture()
    {
        var templates = new GameObject("templates");
        // Children of an inactive parent are inactive in the hierarchy, so the models and the item
        // template stay out of the scene without being switched off one by one.
        templates.SetActive(false);
        Board = Kind("Board", templates.Transform);
        Kayak = Kind("Kayak", templates.Transform);
        var template = new GameObject("item");
        template.Transform.SetParent(templates.Transform);
        var items = new ShopItemDictionarySO();
        items._items.AddRange([Board, Kayak]);
        Pool = new GameObject("items").AddComponent<ItemObjectPool>(p =>
        {
            p._pooledObject = template.AddComponent<ItemObject>();
            p._keys = [Board, Kayak];
            p._itemDictionary = items;
        });
    }

    private static ItemSO Kind(string name, Transform templates)
    {
        var model = new GameObject(name + " model");
        model.Transform.SetParent(templates);
        // The offset lets a test see that a copy keeps the model's own local position.
        model.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        model.AddComponent<MeshRenderer>();
        return new ItemSO { Name = name, VisualModel = model };
    }

    /// <summary>
    /// Items appear 3 units along z, so they have some way to fly to a carrier at the origin.
    /// </summary>
    public ItemObject Item(ItemSO kind) => ItemObjectPool.Get(kind, new Vector3(0f, 0f, 3f));

    /// <summary>A carrier over a single column whose flights last 0.1 s.</summary>
    public static ItemObjectCarrier Carrier(int capacity, bool oneKind = false, QuorGames.IntAsset? capacityAsset = null)
    {
        var go = new GameObject("carrier");
        // The stack is added first because the carrier's setup below refers to it.
        var stack = go.AddComponent<SCStack_ItemObject>(s => s._receiveAnimationSettings = StackFixture.Glide(0.1f));
        return go.AddComponent<ItemObjectCarrier>(c =>
        {
            c._stack = stack;
            c._allowOnlyOneType = oneKind;
            // Without an asset the reference holds the number itself. With one, _useValue = false
            // makes it read the asset, so a test can change the limit later through the asset, and
            // the capacity argument is ignored.
            c._capacityReference = capacityAsset is null
                ? new QuorGames.IntReference { _value = capacity }
                : new QuorGames.IntReference { _useValue = false, _assetReference = capacityAsset };
        });
    }
}
