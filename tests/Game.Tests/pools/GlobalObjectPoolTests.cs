/*
 * Exercises object pooling through the static Get calls and ReturnToPool, then two features of the
 * plain ObjectPool on its own. The pool tests build a scene whose callback adds the pool and its
 * template, take coins, and compare the counters the coins keep with what should have been made,
 * reused or destroyed. The creation counter is static, so a test that checks it zeroes it after
 * its scene is up.
 */
using QuorGames.ObjectPool;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Pools;

public class GlobalObjectPoolTests
{
    /// <summary>
    /// Sets the template and size inside the scene callback, while the scene is still being built,
    /// and returns the pool captured there. The callback has to run before LoadSceneNow returns, or
    /// the pool would still be null.
    /// </summary>
    private static (World World, GlobalObjectPool<Coin> Pool) UnkeyedWorld(int maxSize = 1000)
    {
        var world = TestWorld.Create();
        GlobalObjectPool<Coin> pool = null!;
        world.Scenes.LoadSceneNow("level", _ =>
        {
            pool = new GameObject("coin pool").AddComponent<GlobalObjectPool<Coin>>();
            pool._pooledObject = PoolFixture.Template();
            pool._maxSize = maxSize;
        });
        Coin.Created = 0;
        return (world, pool);
    }

    [Fact]
    public void Released_objects_are_reused_instead_of_created_again()
    {
        var (_, pool) = UnkeyedWorld();

        var first = new[] { GlobalObjectPool<Coin>.Get(), GlobalObjectPool<Coin>.Get(), GlobalObjectPool<Coin>.Get() };
        Assert.Equal(3, Coin.Created);
        Assert.All(first, c => Assert.True(c.GameObject.ActiveSelf));
        foreach (var c in first) c.ReturnToPool();
        Assert.All(first, c => Assert.False(c.GameObject.ActiveSelf));

        var again = new[] { GlobalObjectPool<Coin>.Get(), GlobalObjectPool<Coin>.Get(), GlobalObjectPool<Coin>.Get() };

        Assert.Equal(3, Coin.Created);
        // Sorted by id because the order in which idle coins come back does not matter here, just
        // that they are the same three.
        Assert.Equal(first.OrderBy(c => c.InstanceId), again.OrderBy(c => c.InstanceId));
        // One spawn from the first Get and one from the reuse.
        Assert.All(again, c => Assert.Equal(2, c.Spawns));
        Assert.Same(pool, GlobalObjectPool<Coin>.GetPool());
        Assert.Same(again[0].GameObject.Transform, again[0].Transform);
    }

    [Fact]
    public void Releasing_into_a_full_pool_destroys_the_object_after_its_hook()
    {
        var (world, _) = UnkeyedWorld(maxSize: 2);
        var coins = new[] { GlobalObjectPool<Coin>.Get(), GlobalObjectPool<Coin>.Get(), GlobalObjectPool<Coin>.Get() };

        // Two releases fill the pool of 2, so the third coin is the one over the limit and has its
        // destroy hook run.
        foreach (var c in coins) c.ReturnToPool();
        world.Step(frames: 1);

        Assert.Equal([0, 0, 1], coins.Select(c => c.DestroyHooks));
        Assert.True(coins[0].IsAlive() && coins[1].IsAlive());
        Assert.False(coins[2].IsAlive());
    }

    [Fact]
    public void Idle_copies_destroyed_by_a_scene_change_are_skipped()
    {
        var world = TestWorld.Create();
        GlobalObjectPool<Coin> pool = null!;
        world.Scenes.Register("start", _ =>
        {
            pool = new GameObject("coin pool").AddComponent<GlobalObjectPool<Coin>>();
            pool._pooledObject = PoolFixture.Template();
        });
        world.Scenes.Register("level", _ => { });
        world.Scenes.LoadSceneNow("start");
        // Pool and template must outlive the scene change, while the coins taken after it belong
        // to "level" and go when that loads again.
        GameObject.DontDestroyOnLoad(pool.GameObject);
        GameObject.DontDestroyOnLoad(pool._pooledObject.GameObject);
        world.Scenes.LoadSceneNow("level");
        Coin.Created = 0;
        var old = new[] { GlobalObjectPool<Coin>.Get(), GlobalObjectPool<Coin>.Get() };
        foreach (var c in old) c.ReturnToPool();

        world.Scenes.LoadSceneNow("level");
        Assert.All(old, c => Assert.False(c.IsAlive()));
        var fresh = GlobalObjectPool<Coin>.Get();

        Assert.True(fresh.IsAlive());
        Assert.True(fresh.GameObject.ActiveInHierarchy);
        Assert.Equal(3, Coin.Created);
        // Three were made, but the two dead ones no longer count, which leaves the fresh one.
        Assert.Equal(1, GlobalObjectPool<Coin>.GetPool()._objectPool.CountAll);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void A_keyed_pool_builds_listed_keys_at_start_and_warns_once_for_an_unlisted_key()
    {
        var world = TestWorld.Create();
        var gold = new CoinKind("Gold");
        var silver = new CoinKind("Silver");
        world.Scenes.LoadSceneNow("level", _ =>
        {
            var pool = new GameObject("coins").AddComponent<GlobalObjectPool<CoinKind, Coin>>();
            pool._pooledObject = PoolFixture.Template();
            pool._keys = [gold];
        });

        var g = GlobalObjectPool<CoinKind, Coin>.Get(gold);
        var s1 = GlobalObjectPool<CoinKind, Coin>.Get(silver);
        // The second silver finds what the first one caused to be made, hence a single warning for
        // two calls.
        var s2 = GlobalObjectPool<CoinKind, Coin>.Get(silver);

        Assert.Same(gold, g.Kind);
        Assert.Same(silver, s1.Kind);
        Assert.Same(silver, s2.Kind);
        var warnings = world.Logger.Entries.Where(e => e.Level == LogLevel.Warning).ToList();
        var warning = Assert.Single(warnings);
        Assert.Equal("Object pool named coins did not contain key Silver and caused on-demand creation which might affect performance, add keys to object pool in advance from inspector to improve object pool performance", warning.Message);
        Assert.Equal("coins", warning.Context);
    }

    [Fact]
    public void A_pool_with_the_check_on_refuses_a_second_release()
    {
        var world = TestWorld.Create();
        var pool = new ObjectPool<object>(() => new object(), collectionCheck: true);
        var item = pool.Get();

        pool.Release(item);
        // Refused with one logged error and no exception, and the idle count stays at 1.
        pool.Release(item);

        Assert.Equal(1, pool.CountInactive);
        Assert.Single(world.Errors());
    }

    [Fact]
    public void Warming_makes_idle_objects_up_to_the_count_once_and_never_past_the_most_kept()
    {
        int made = 0, released = 0;
        var pool = new ObjectPool<object>(() => { made++; return new object(); }, actionOnRelease: _ => released++, maxSize: 5);
        var held = pool.Get();

        // With one held, Warm(3) makes two more, and the second call finds three already made. The
        // two new ones pass through the release action on their way in.
        pool.Warm(3);
        pool.Warm(3);
        Assert.Equal((3, 2, 2), (made, released, pool.CountInactive)); // the one held counts as made

        // Nine is cut to the limit of 5: one held plus four idle, which leaves room for the held
        // one to come back.
        pool.Warm(9);
        Assert.Equal((5, 4), (made, pool.CountInactive));
        pool.Release(held);
        Assert.Equal(5, pool.CountInactive);
    }
}
