/*
 * Builds the economy's real content in a small beach scene and checks the bill's looks, the money
 * pool, collecting a pile, carrying and paying. Beach sets up the pool, the player, its economy
 * parts and the camera, then adds whatever a test asks for. Input is scripted, so a test walks the
 * player by holding a key and stepping the world. Several tests also require a log free of
 * warnings, so a badly wired part fails them even when the amounts are right.
 */
using System.Numerics;
using QuorGames.CombatSystem;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Economy;

/// <summary>The bill, the money pool, money piles and the player's side of the economy as the content builds them.</summary>
public class EconomyObjectsContentTests
{
    private readonly World _world = TestWorld.Create();
    private readonly ScriptedInputSource _input = new();
    private readonly EconomyAssets _assets;
    /// <summary>
    /// Filled in by Beach, so a test has to call that before it reads the pool.
    /// </summary>
    private MoneyPoolHandles _pool = null!;

    public EconomyObjectsContentTests()
    {
        _world.GetModule<InputModule>().Source = _input;
        _assets = EconomyAssets.Of(_world);
        GameLayers.Register();
    }

    /// <summary>A beach with the money pool, the player walking up the beach, and whatever else <paramref name="build"/> adds.</summary>
    private (PlayerHandle Player, PlayerEconomyHandles Economy) Beach(Action<Transform>? build = null, int capacity = 10)
    {
        // The scene callback assigns both handles while LoadSceneNow runs, so they are filled by
        // the time the method returns.
        PlayerHandle player = default;
        PlayerEconomyHandles economy = default;
        _world.Scenes.LoadSceneNow("beach", _ =>
        {
            var root = new GameObject("beach").Transform;
            _pool = MoneyPoolBuilder.Build(root, _assets);
            player = Player.Build(new SceneBuilder("test", root, []), new Player { Yaw = 0f, StackCapacity = capacity });
            economy = PlayerEconomyPrefab.Attach(player, new PlayerEconomyPrefab.Values());
            Camera(new Vector3(0f, 9.5f, -11.5f), new Vector3(0f, -0.6f, 1f));
            // Runs last, so extra objects are added to a beach that already has its pool and
            // player.
            build?.Invoke(root);
        });
        return (player, economy);
    }

    /// <summary>
    /// Weighted sum of the channels with green counting most, as the eye sees it. The weights add
    /// up to 1, so white gives 1 and black 0.
    /// </summary>
    private static float Brightness(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Fact]
    public void A_bill_is_a_flat_green_note_longer_than_wide_with_a_lighter_band_round_its_middle()
    {
        Beach();
        var model = _assets.Money.ModelTemplate!;
        var note = model.Transform.Find("Note")!.GameObject.GetComponent<MeshRenderer>()!;
        var band = model.Transform.Find("Band")!.GameObject.GetComponent<MeshRenderer>()!;

        var size = note.Transform.LocalScale;
        // Y is the thickness: the note is longer than wide, and its width is more than four times
        // its thickness.
        Assert.True(size.X > size.Z && size.Z > 4f * size.Y, $"A bill lies flat and long: {size}");
        Assert.True(note.Color.G > note.Color.R + 0.2f && note.Color.G > note.Color.B + 0.2f, "The note is green.");
        Assert.True(band.Color.G >= band.Color.R && band.Color.G >= band.Color.B, "The band is green too.");
        Assert.True(Brightness(band.Color) > Brightness(note.Color) + 0.2f, "The band is lighter than the note.");
        var bandSize = band.Transform.LocalScale;
        // The band covers less than half of the length but at least the full width, so it reads as
        // a strip round the note rather than a patch on it.
        Assert.True(bandSize.X < size.X * 0.5f && bandSize.Z >= size.Z, "The band wraps across the middle.");
        Assert.Same(_pool.BillModel, model);
    }

    [Fact]
    public void The_money_pool_lists_money_in_advance_and_makes_bills_on_the_resource_layer_that_lie_still_until_dropped()
    {
        Beach();
        _world.Step(frames: 1);

        var bill = MoneyObjectPool.Get(5, new Vector3(1f, 0f, 1f));

        Assert.Same(_assets.Money, bill.Resource);
        Assert.Same(_assets.Money, MoneyObjectPool.MoneyResource);
        Assert.Equal(GameLayers.Resource, bill.GameObject.Layer);
        // A bill from the pool cannot be picked up until something drops it; otherwise a nearby
        // player would pull bills out of piles and payments.
        Assert.False(bill.IsPickupable);
        Assert.NotNull(bill.Transform.Find("BillModel"));
        Assert.DoesNotContain(_world.Logger.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Walking_onto_a_money_pile_collects_it_and_the_bills_fly_to_the_player()
    {
        MoneyPileHandles pile = default;
        var (player, economy) = Beach(root => pile = MoneyPile.Build(new SceneBuilder("test", root, []), new MoneyPile
        {
            At = new Vector3(0f, 0f, 3f),
            StartingBills = 12,
            StartingBillValue = 5,
        }));
        _world.Step(frames: 1);
        Assert.Equal(12, pile.Stack.ObjectCount());
        // Clears any starting amount, so that the 60 below is exactly the pile's 12 bills of 5.
        _assets.Money.InitializeValue(0);

        _input.HoldKey(Key.W);
        _world.StepSeconds(1f);
        _input.ReleaseKey(Key.W);

        Assert.Equal(60, _assets.Money.Amount);
        // The pile is emptied and credited as a whole on contact, while its bills may still be on
        // their way to the player.
        Assert.False(pile.Stack.HasObject());
        // Long enough for the last bill to land. Landed bills remain children of the pick point
        // but are switched off, and the unchanged 60 shows that landing does not credit a second
        // time.
        _world.StepSeconds(1.5f);
        Assert.Equal(0, economy.PilePicker.FlyInCount);
        Assert.All(economy.PickPoint.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(60, _assets.Money.Amount);
        Assert.NotNull(player.Root);
        Assert.DoesNotContain(_world.Logger.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_player_carries_as_many_bills_as_its_stack_capacity_and_pays_only_while_standing_still()
    {
        var (player, economy) = Beach(capacity: 4);
        _world.Step(frames: 1);
        _assets.Money.InitializeValue(100);

        // Four bills fill a stack of capacity 4; that number went in through the player's build
        // values and comes back out as the unit's StackCapacity stat.
        for (int i = 0; i < 4; i++) economy.Holder.ReceiveObject(MoneyObjectPool.Get(1, player.Root.Position));
        Assert.True(economy.Holder.IsMaxCapacity);
        Assert.Equal(player.Unit.GetStat<int>(UnitStatType.StackCapacity)!.Value, economy.Holder.Capacity);

        _input.HoldKey(Key.W);
        _world.StepSeconds(0.5f);
        // With 100 in hand a price of 10 is affordable, so the refusal comes from walking. The
        // lacking flag stays false to keep that apart from being short of money.
        Assert.False(economy.Wallet.TryGetObject(_assets.Money, 10, out _, out bool lacking));
        Assert.False(lacking);

        _input.ReleaseKey(Key.W);
        _world.StepSeconds(0.5f);
        // Once the player stands still, the wallet takes 10 from the amount, leaving 90, and hands
        // out one object worth 10 that starts at the pick point.
        Assert.True(economy.Wallet.TryGetObject(_assets.Money, 10, out var payment, out _));
        Assert.Equal(10, payment!.Value);
        Assert.Equal(90, _assets.Money.Amount);
        Near(economy.PickPoint.Position, payment.Transform.Position);
    }

    [Fact]
    public void A_pile_given_both_starting_bills_and_a_save_key_keeps_the_save_and_says_so()
    {
        MoneyPileHandles pile = default;
        Beach(root => pile = MoneyPile.Build(new SceneBuilder("test", root, []), new MoneyPile { StartingBills = 3, SaveKey = "desk_money" }));

        // Starting bills and a save would both fill the pile. The save wins, the initializer is
        // left out, and one error naming the save key tells the level's author.
        Assert.Null(pile.Initializer);
        Assert.NotNull(pile.SaveHandler);
        Assert.Equal([MoneyPile.FILL_AND_SAVE + "desk_money"], _world.Errors());
    }

    private static void Near(Vector3 expected, Vector3 actual) => Stacks.StackFixture.Near(expected, actual);
}
