/*
 * Supplies the coin, its key type and the template that the pool tests share; the create, spawn
 * and despawn hooks count and then call the base.
 */
using QuorGames.ObjectPool;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Pools;

/// <summary>A pooled object that counts its hooks.</summary>
internal sealed class Coin : PooledObject<CoinKind>
{
    /// <summary>
    /// Static, so it adds up over all coins and tests; a test that checks it sets it to zero first.
    /// </summary>
    public static int Created;
    public CoinKind? Kind;
    public int Spawns, Despawns, DestroyHooks;

    public override void InitializeWithKey(CoinKind key) => Kind = key;

    public override void Create()
    {
        Created++;
        base.Create();
    }

    public override void Spawn()
    {
        Spawns++;
        base.Spawn();
    }

    public override void Despawn()
    {
        Despawns++;
        base.Despawn();
    }

    public override void Destroy() => DestroyHooks++;
}

internal sealed class CoinKind : DataAsset
{
    public CoinKind(string name) => Name = name;
}

internal static class PoolFixture
{
    /// <summary>An inactive template coin in the scene being built.</summary>
    public static Coin Template()
    {
        var go = new GameObject("coin");
        // Switched off before the coin is added, so the component is not added to an active
        // object.
        go.SetActive(false);
        return go.AddComponent<Coin>();
    }
}
