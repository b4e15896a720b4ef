/*
 * Builds the resource setup that the economy tests share, and short helpers for making objects,
 * piles and columns. The constructor wires models, then the object template, then the pools,
 * because each step refers to what the one before it made. Tests create their world before the
 * fixture.
 */
using System.Numerics;
using QuorGames.ObjectPool;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Economy;

/// <summary>
/// Two resource kinds (money and shells) whose models are single boxes, the resource and money
/// pools over them, and piles and holders to put their objects in.
/// </summary>
internal sealed class ResourceFixture
{
    public readonly Resource Money = Kind("money");
    public readonly Resource Shells = Kind("shells");
    public readonly ResourceObjectPool Pool;

    public ResourceFixture()
    {
        // The parent is switched off before any template is hung under it, so the templates are
        // inactive in the scene.
        var templates = new GameObject("templates");
        templates.SetActive(false);
        Money._modelTemplate = Model("bill model", templates.Transform);
        Shells._modelTemplate = Model("shell model", templates.Transform);
        var template = new GameObject("resource object") { Layer = GameLayers.Resource };
        template.Transform.SetParent(templates.Transform);
        var volume = template.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; });
        var obj = template.AddComponent<ResourceObject>(o => o._collider = volume);
        Pool = new GameObject("resource objects").AddComponent<ResourceObjectPool>(p =>
        {
            p._pooledObject = obj;
            p._keys = [Money, Shells];
        });
        new GameObject("money objects").AddComponent<MoneyObjectPool>(m => m._moneyResource = Money);
    }

    /// <summary>
    /// A kind made here directly is not among the pool's keys, which suits a test that needs a kind
    /// nobody holds.
    /// </summary>
    public static Resource Kind(string id) => new() { Name = id, _id = id, _displayName = id };

    private static GameObject Model(string name, Transform templates)
    {
        var model = new GameObject(name);
        model.Transform.SetParent(templates);
        model.AddComponent<MeshRenderer>();
        return model;
    }

    public ObjectPool<PooledObject> PoolOf(Resource kind) => Pool.GetPool(kind);

    /// <summary>
    /// Without a position the object appears 3 units along Z, so it has a distance to fly to a pile
    /// at the origin.
    /// </summary>
    public ResourceObject Bill(int value, Vector3? at = null) => ResourceObjectPool.Get(Money, value, at ?? new Vector3(0f, 0f, 3f));

    public ResourceObject[] Bills(params int[] values) => [.. values.Select(v => Bill(v))];

    /// <summary>A 3 x 3 pile showing at most <paramref name="visibleCapacity"/> objects (0: no limit) whose flights last 0.1 s.</summary>
    public static MultiColumnResourceStack Pile(int visibleCapacity = 9) =>
        Stack<MultiColumnResourceStack>(p =>
        {
            p._visibleCapacity = visibleCapacity;
            // Zero turns the limit off altogether; it does not mean a pile that shows nothing.
            p._limitVisibleCapacity = visibleCapacity > 0;
            p._receiveAnimationSettings = Glide(0.1f);
        });

    public static SingleColumnResourceStack Column() =>
        Stack<SingleColumnResourceStack>(c => c._receiveAnimationSettings = Glide(0.1f));

    /// <summary>
    /// Values come in list order with the bottom object first, so index 0 is where a full pile's
    /// merged value shows up.
    /// </summary>
    public static int[] Values(ObjectStackBase<ResourceObject> stack) => [.. stack.GetObjectList().Select(o => o.Value)];
}
