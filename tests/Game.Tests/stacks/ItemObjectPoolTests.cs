/*
 * Tests how ItemObjectPool hands out, takes back and reuses items, and how a stack finds items by
 * a condition. The items come from ItemFixture's two kinds, and the pool is reached through its
 * static methods.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

public class ItemObjectPoolTests
{
    private readonly World _world = NewWorld();
    private readonly ItemFixture _items = new();

    [Fact]
    public void An_item_object_is_made_once_per_pooled_copy_with_its_kind_and_one_active_copy_of_the_kinds_model()
    {
        var board = ItemObjectPool.Get(_items.Board, new Vector3(1f, 2f, 3f));

        Assert.Same(_items.Board, board.ItemType);
        Assert.Equal(new Vector3(1f, 2f, 3f), board.Transform.Position);
        var model = Assert.Single(board.Transform.Children);
        Assert.True(model.GameObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(0f, 0.1f, 0f), model.LocalPosition);
        // The item must carry a copy of the kind's model; using the template itself would take it
        // away from later items.
        Assert.NotSame(_items.Board.VisualModel, model.GameObject);

        board.ReturnToPool();
        var again = ItemObjectPool.Get(_items.Board, Vector3.Zero);

        Assert.Same(board, again);
        // The item that came back is handed out again with the model it already has. A second
        // child would mean that a model is added on each Get.
        Assert.Single(again.Transform.Children);
    }

    [Fact]
    public void Many_items_are_taken_by_kind_name_and_an_unknown_name_gives_none()
    {
        var kayaks = ItemObjectPool.GetMany("Kayak", 3);
        var none = ItemObjectPool.GetMany("Canoe", 2);

        Assert.Equal(3, kayaks.Length);
        Assert.All(kayaks, k => Assert.Same(_items.Kayak, k.ItemType));
        // Counting distinct objects rules out one item being returned three times.
        Assert.Equal(3, kayaks.Distinct().Count());
        Assert.Empty(none);
        // The error is logged once for the call, although two items were asked for.
        Assert.Equal([ItemObjectPool.UNKNOWN_ITEM + "'Canoe'."], _world.Errors());
    }

    [Fact]
    public void Stack_searches_find_the_lowest_or_highest_match_or_minus_one()
    {
        var grid = Stack<MCStack_ItemObject>();
        // The order fixes the answers below: kayaks at 0 and 2, boards at 1 and 3.
        grid.InitializeWithObjects([_items.Item(_items.Kayak), _items.Item(_items.Board), _items.Item(_items.Kayak), _items.Item(_items.Board)]);

        Assert.Equal(0, grid.FindFirstIndex(i => i.ItemType == _items.Kayak));
        Assert.Equal(3, grid.FindLastIndex(i => i.ItemType == _items.Board));
        // This overload passes the kind along as an argument, so the lambda can be static and
        // captures nothing.
        Assert.Equal(1, grid.FindFirstIndex(static (i, kind) => i.ItemType == kind, _items.Board));
        Assert.Equal(-1, grid.FindLastIndex(i => i.ItemType.Name == "Canoe"));
    }
}
