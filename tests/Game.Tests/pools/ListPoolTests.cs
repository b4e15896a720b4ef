/*
 * Checks that a list handed back to ListPool<int> is emptied and handed out again, and that
 * releasing null in between changes nothing.
 */
using QuorGames.ObjectPool;

namespace Shoreline.Game.Tests.Pools;

public class ListPoolTests
{
    [Fact]
    public void A_released_list_comes_back_empty_and_releasing_nothing_is_ignored()
    {
        var list = ListPool<int>.Get([1, 2, 3]);
        Assert.Equal([1, 2, 3], list);

        ListPool<int>.Release(list);
        ListPool<int>.Release(null);
        var again = ListPool<int>.Get();

        Assert.Same(list, again);
        Assert.Empty(again);
        ListPool<int>.Release(again);
    }
}
