/*
 * Checks that loose coins are drawn to a picker within its radius and credited on landing. Each
 * test places pickers and coins and steps the world past the physics step that finds them. A coin
 * is claimed first, then hops, then is credited and switched off, and the tests look at the state
 * between those stages.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Economy;

/// <summary>Loose objects on the ground pulled in by a player's pick-up radius; hops last 0.3 s.</summary>
public class LooseObjectPickTests
{
    private readonly World _world = NewWorld();
    private readonly ResourceFixture _kinds = new();

    private PickupableResourceObjectPicker Picker(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var pocket = new GameObject(name + " pocket");
        pocket.Transform.SetParent(go.Transform);
        // The pocket hangs 1 above the ground, so a coin's new parent tells which picker claimed
        // it.
        pocket.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        return go.AddComponent<PickupableResourceObjectPicker>(p =>
        {
            p._resourcePickPoint = pocket.Transform;
            p._resourcesLayer = LayerMask.FromLayers(GameLayers.Resource);
            p._detectionRadius = 2f;
            p._jumpSettings = new QuorGames.ObjectJumpTweenSettings { Duration = 0.3f };
        });
    }

    private ResourceObject DroppedCoin(int value, Vector3 at)
    {
        var coin = ResourceObjectPool.Get(_kinds.Money, value, at);
        // Objects come from the pool not pickupable; setting this is what makes the coin count as
        // dropped.
        coin.IsPickupable = true;
        return coin;
    }

    [Fact]
    public void A_dropped_coin_within_reach_is_credited_only_when_its_hop_ends_and_never_twice()
    {
        var first = Picker("first", Vector3.Zero);
        var second = Picker("second", new Vector3(1f, 0f, 0f));
        // Equally far from both pickers, about 1.12 and well within the radius of 2, so both
        // compete for it and either may win.
        var coin = DroppedCoin(3, new Vector3(0.5f, 0f, 1f));
        var changes = new List<int>();
        _kinds.Money.AmountChanged += changes.Add;

        // Two frames at 60 a second hold the first 50 Hz physics step.
        _world.Step(frames: 2);

        // Claiming clears the flag at once, which keeps the other picker from taking the same coin
        // during its hop.
        Assert.False(coin.IsPickupable);
        var taker = coin.Transform.Parent!;
        Assert.True(taker.Name is "first pocket" or "second pocket");
        Assert.Empty(changes);

        // Together with the first two frames this stays under the hop's 0.3 s, so the coin is
        // still in the air; the next 0.1 s takes it past the landing.
        _world.StepSeconds(0.25f);
        Assert.Empty(changes);
        Assert.True(coin.GameObject.ActiveSelf);

        _world.StepSeconds(0.1f);
        Assert.Equal([3], changes);
        Assert.False(coin.GameObject.ActiveSelf);

        _world.StepSeconds(1f);
        Assert.Equal([3], changes);
        Assert.NotNull(first);
        Assert.NotNull(second);
    }

    [Fact]
    public void Objects_out_of_reach_or_not_pickupable_stay_where_they_are()
    {
        Picker("player", Vector3.Zero);
        // The first coin is pickupable but 4 away, beyond the radius of 2; the second is only 0.5
        // away but was never marked pickupable. Each fails just one condition.
        var far = DroppedCoin(5, new Vector3(4f, 0f, 0f));
        var inPile = ResourceObjectPool.Get(_kinds.Money, 5, new Vector3(0.5f, 0f, 0f));

        _world.StepSeconds(1f);

        Assert.Null(far.Transform.Parent);
        Assert.Null(inPile.Transform.Parent);
        Assert.True(far.IsPickupable);
        Assert.Equal(0, _kinds.Money.Amount);
    }

    [Fact]
    public void A_coin_taken_over_before_it_lands_is_never_credited()
    {
        Picker("player", Vector3.Zero);
        var coin = DroppedCoin(3, new Vector3(0.5f, 0f, 1f));
        _world.Step(frames: 2);

        // The coin is in mid-hop when the pile takes it. Its parent is no longer the pocket, so
        // the hop must not end in a credit or pull it back.
        var counter = ResourceFixture.Pile();
        counter.ReceiveObject(coin);
        _world.StepSeconds(1f);

        Assert.Equal(0, _kinds.Money.Amount);
        Assert.Same(counter.Transform, coin.Transform.Parent);
    }
}
