/*
 * Moves the player by hand through launched levels and follows the money asset and the unlock
 * state as piles are picked up and pads are paid. StandOn is the base step: Collect uses it to
 * visit piles and Pay to wait on a pad. Two tests end their world and launch another on the same
 * folder, to show that money, unlocks and player level come back from the save. The launch must be
 * followed by StepUntilInLevel before the player or the money is looked up.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Content;

/// <summary>
/// The beaches played headless the way the game starts them: the player picks up the money lying on
/// the sand (on the second beach, whose piles are its own) and pays level 1's pads in turn.
/// </summary>
public class Level1PlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static Transform PlayerOf(World world) => world.Scenes.FindObject(Player.ObjectName)!.Transform;

    /// <summary>
    /// Puts the player at the spot directly, without walking, then runs three frames so that
    /// whatever lies there can notice the arrival.
    /// </summary>
    private static void StandOn(World world, Vector3 at)
    {
        PlayerOf(world).Position = at;
        world.Step(frames: 3);
    }

    [Fact]
    public void Stepping_on_a_pile_credits_its_bills_at_once_and_the_pile_comes_back_after_its_wait()
    {
        var world = GameRun.Launch(_folder.Path, level: 2);
        world.StepUntilInLevel();
        var money = EconomyAssets.Of(world).Money;
        var pile = Level2.Layout.Piles[0];
        int before = money.Amount;

        StandOn(world, pile.At);
        Assert.Equal(before + pile.StartingBills * pile.StartingBillValue, money.Amount);

        // The player waits elsewhere, so the second credit can come only from the second visit.
        // The 2 seconds on top of the wait keep the check off its exact boundary.
        StandOn(world, new Vector3(0f, 0f, 2f));
        world.StepSeconds(pile.RefillAfter + 2f);
        StandOn(world, pile.At);
        Assert.Equal(before + 2 * pile.StartingBills * pile.StartingBillValue, money.Amount);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void Loose_money_on_the_first_beach_comes_back_only_its_number_of_times()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        world.StepUntilInLevel();
        var money = EconomyAssets.Of(world).Money;
        var pile = Level1.Piles[0];
        int bundle = pile.StartingBills * pile.StartingBillValue;
        int before = money.Amount;

        // Makes one visit more than the pile can pay for. With 2 refills the loop runs for visits
        // 0 to 3, four in all, while the expected sum is 1 + 2 = 3 bundles, so the last visit must
        // find nothing.
        for (int visit = 0; visit <= pile.Refills!.Value + 1; visit++)
        {
            StandOn(world, pile.At);
            StandOn(world, new Vector3(0f, 0f, -6f));
            world.StepSeconds(pile.RefillAfter + 2f);
        }

        Assert.Equal(before + (1 + pile.Refills.Value) * bundle, money.Amount);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void Money_picked_up_is_still_owned_after_a_restart()
    {
        var world = GameRun.Launch(_folder.Path, level: 2);
        world.StepUntilInLevel();
        StandOn(world, Level2.Layout.Piles[1].At);
        int owned = EconomyAssets.Of(world).Money.Amount;
        // Without this, a pile that paid nothing would let the comparison after the restart pass
        // as 0 against 0.
        Assert.True(owned > 0);
        // The first world is ended and shut down before the second opens the same folder, so the
        // two do not run over one save.
        world.End();
        world.Shutdown();

        var again = GameRun.Launch(_folder.Path);
        again.StepUntilInLevel();
        Assert.Equal(owned, EconomyAssets.Of(again).Money.Amount);
    }

    private static bool Shown(World world, UnlockId entry) => UnlockableManager.IsObjectUnlocked(entry.Guid);

    private static void Collect(World world, int piles)
    {
        // The index wraps round, so a count above the number of piles goes back to the first ones:
        // with two piles, 3 visits go to 0, 1 and 0.
        for (int i = 0; i < piles; i++) StandOn(world, Level1.Piles[i % Level1.Piles.Length].At);
    }

    /// <summary>
    /// Stays on the pad for four seconds, since the price is checked as paid only after a stay and
    /// not on arrival.
    /// </summary>
    private static void Pay(World world, CollectorPad pad)
    {
        StandOn(world, pad.At);
        world.StepSeconds(4f);
    }

    [Fact]
    public void Paying_the_pads_in_turn_opens_the_stations_raises_the_player_level_and_brings_out_the_next_pads()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        world.StepUntilInLevel();
        var money = EconomyAssets.Of(world).Money;
        // Relies on the order of Level1.Pads: shop, rack, hut. Reordering that list changes which
        // pad each step pays.
        var (shop, rack, hut) = (Level1.Pads[0], Level1.Pads[1], Level1.Pads[2]);
        Assert.False(Shown(world, Level1.Unlocks.SurfShop));
        Assert.False(Shown(world, Level1.Unlocks.BoardRackPad));

        Collect(world, 3);
        int owned = money.Amount;
        Pay(world, shop);
        Assert.True(Shown(world, Level1.Unlocks.SurfShop));
        // Exactly the price is gone although the player stood there for the full four seconds, so
        // a paid pad must stop taking money.
        Assert.Equal(owned - shop.Price, money.Amount);
        Assert.True(Shown(world, Level1.Unlocks.BoardRackPad));
        // The hut's pad needs more than the shop: it is still away here and appears once the rack
        // is paid and the player has reached level 2.
        Assert.False(Shown(world, Level1.Unlocks.ChangingHutPad));

        Pay(world, rack);
        Assert.True(Shown(world, Level1.Unlocks.BoardRack));
        Assert.Equal(2, XPManager.CurrentLevel);
        Assert.True(Shown(world, Level1.Unlocks.ChangingHutPad));

        // Time spent away from the piles lets money come back before the second round of
        // collecting pays for the hut.
        StandOn(world, new Vector3(0f, 0f, -2f));
        world.StepSeconds(12f);
        Collect(world, 3);
        Pay(world, hut);
        Assert.True(Shown(world, Level1.Unlocks.ChangingHut));
        Assert.Empty(world.Errors());

        world.End();
        world.Shutdown();
        var again = GameRun.Launch(_folder.Path);
        again.StepUntilInLevel();
        // Checks the saved unlock first and then the hut in the scene, since an entry could be
        // restored without its object being switched on.
        Assert.True(Shown(again, Level1.Unlocks.ChangingHut));
        Assert.True(again.Scenes.FindObject("Hut")!.ActiveInHierarchy);
        Assert.Equal(2, XPManager.CurrentLevel);
        Assert.Empty(again.Errors());
    }
}
