/*
 * Checks the list helpers: choosing a best element, summing by key, random picks and the nearest
 * component. The cases concentrate on empty input, on no match, and on ties, where the earlier
 * element wins.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Util;

public class CollectionExtensionsTests
{
    private sealed record Worker(string Name, bool Free, int Load);

    [Fact]
    public void ChooseBest_on_an_empty_or_missing_list_returns_nothing()
    {
        Assert.Null(Array.Empty<Worker>().ChooseBest(w => w.Free, (a, b) => a.Load < b.Load));
        // The cast gives the null a list type, so the extension method can be called on it.
        Assert.Null(((IReadOnlyList<Worker>?)null).ChooseBest(w => w.Free, (a, b) => a.Load < b.Load));
    }

    [Fact]
    public void ChooseBest_keeps_only_elements_that_meet_the_condition()
    {
        var busy = new[] { new Worker("a", false, 0), new Worker("b", false, 1) };
        var lastFree = new[] { new Worker("a", false, 0), new Worker("b", false, 1), new Worker("c", true, 9) };
        // Only a, b and d are free. b and d tie on load 2, and the strict less-than never lets d
        // replace b; c has the lowest load but fails the condition.
        var several = new[] { new Worker("a", true, 5), new Worker("b", true, 2), new Worker("c", false, 0), new Worker("d", true, 2) };

        Assert.Null(busy.ChooseBest(w => w.Free, (a, b) => a.Load < b.Load));
        Assert.Equal("c", lastFree.ChooseBest(w => w.Free, (a, b) => a.Load < b.Load)!.Name);
        Assert.Equal("b", several.ChooseBest(w => w.Free, (a, b) => a.Load < b.Load)!.Name);
    }

    [Fact]
    public void ToSumDictionary_totals_values_per_key_in_order()
    {
        var items = new[] { ("A", 5), ("B", 2), ("A", 1) };
        // The repeated key A goes through the combining function: 5 + 1 = 6.
        var sums = items.ToSumDictionary(i => i.Item1, i => i.Item2, (a, b) => a + b);
        Assert.Equal(new Dictionary<string, int> { ["A"] = 6, ["B"] = 2 }, sums);
    }

    [Fact]
    public void Random_picks_return_nothing_when_nothing_qualifies()
    {
        TestWorld.Create();
        var list = new[] { 1, 2, 3, 4 };
        // Nothing found is the default of int, 0, which is not an element of the list and so
        // cannot be mistaken for a pick.
        Assert.Equal(0, Array.Empty<int>().Random());
        Assert.Equal(0, list.RandomWhere(x => x > 10));
        for (int i = 0; i < 20; i++)
        {
            Assert.Contains(list.Random(), list);
            Assert.Equal(0, list.RandomWhere(x => x % 2 == 0) % 2);
        }
    }

    [Fact]
    public void NearestTo_returns_the_first_of_equally_near_components()
    {
        TestWorld.Create();
        Transform At(float x) { var go = new GameObject("p"); go.Transform.Position = new Vector3(x, 0, 0); return go.Transform; }
        var list = new[] { At(5), At(-2), At(2) };

        Assert.Same(list[1], list.NearestTo(Vector3.Zero));
        // The element itself is not skipped when it is also the reference point, so it wins at
        // distance 0.
        Assert.Same(list[0], list.NearestTo(list[0]));
        Assert.Null(Array.Empty<Transform>().NearestTo(Vector3.Zero));
    }
}
