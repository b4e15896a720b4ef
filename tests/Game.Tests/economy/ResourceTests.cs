/*
 * Pins the rules of a single Resource and of a Price without a world or save: when a change is
 * announced, what initializing does to listeners, and when a price counts as free or affordable.
 */
namespace Shoreline.Game.Tests.Economy;

public class ResourceTests
{
    /// <summary>
    /// The starting amount 7 differs from the amounts passed in, so a return to it can be told
    /// apart.
    /// </summary>
    private static Resource Coins(int amount = 0)
    {
        var r = new Resource { _id = "coins", _startingAmount = 7 };
        r.InitializeValue(amount);
        return r;
    }

    [Fact]
    public void Changing_the_amount_announces_the_new_amount_and_unchanged_amounts_announce_nothing()
    {
        var coins = Coins(10);
        var heard = new List<int>();
        coins.AmountChanged += heard.Add;

        coins.Amount += 5;
        coins.Amount += 0;
        coins.Amount = 15;
        coins.Amount -= 15;

        // From 10, adding 5 gives 15; adding 0 and setting 15 again are silent; taking 15 gives 0.
        Assert.Equal([15, 0], heard);
        Assert.Equal(0, coins.Amount);
    }

    [Fact]
    public void Initializing_stores_silently_and_drops_every_listener()
    {
        var coins = Coins(10);
        var heard = new List<int>();
        coins.AmountChanged += heard.Add;

        coins.InitializeValue(3);
        coins.Amount = 4;
        // Without an argument the amount goes back to the starting amount, 7.
        coins.InitializeValue();

        Assert.Empty(heard);
        Assert.Equal(7, coins.Amount);
    }

    /// <summary>
    /// Owning exactly the price, 5 of 5, is enough; 5 of 6 is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(0, 5, true, true)]
    [InlineData(-3, 0, true, true)]
    [InlineData(5, 5, false, true)]
    [InlineData(6, 5, false, false)]
    public void A_price_is_free_at_zero_or_less_and_affordable_up_to_the_owned_amount(int amount, int owned, bool free, bool affordable)
    {
        var price = new Price(Coins(owned), amount);
        Assert.Equal(free, price.IsFree());
        Assert.Equal(affordable, price.CanAfford());
    }

    /// <summary>
    /// With no kind there is no owned amount to compare, so just the free price passes.
    /// </summary>
    [Fact]
    public void A_price_without_a_kind_is_affordable_only_when_free()
    {
        Assert.True(new Price { _amount = 0 }.CanAfford());
        Assert.False(new Price { _amount = 1 }.CanAfford());
    }
}
