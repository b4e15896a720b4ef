/*
 * Builds the item pool with ItemPoolBuilder in a freshly loaded scene, takes one surfboard from
 * it, and checks the kind's numbers, the look of the copy and a log without errors or warnings.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

public class BoardItemContentTests
{
    [Fact]
    public void The_item_pool_hands_out_surfboards_that_look_like_the_kind_and_keep_their_templates_out_of_sight()
    {
        var world = NewWorld();
        ItemPoolHandles handles = null!;
        // The callback runs before LoadSceneNow returns, so handles is set by the time the next
        // statement reads it.
        world.Scenes.LoadSceneNow("level", _ => handles = ItemPoolBuilder.Build(new GameObject("level").Transform, [BoardItemKind.Surfboard]));

        var kind = Assert.IsType<ItemSO>(handles.Items["Surfboard"]);
        var board = ItemObjectPool.Get(kind, default);
        var shapes = new List<MeshRenderer>();
        board.GetComponentsInChildren(shapes);

        Assert.Equal((1, 100, 50, 30, "board"), (kind.UnlockLevel, kind.BasePrice, kind.PriceIncreasePerBought, kind.TotalIncome, kind.Icon));
        Assert.Contains(shapes, s => s.Color == BeachPalette.Coral && s.Shape == PrimitiveShape.Sphere);
        Assert.True(board.GameObject.ActiveInHierarchy);
        // The kind's model and the pooled object are the sources of the copies. They must stay
        // inactive in the hierarchy while the copy is active, or they would appear in the level as
        // extra boards.
        Assert.False(kind.VisualModel!.ActiveInHierarchy);
        Assert.False(handles.Pool._pooledObject.GameObject.ActiveInHierarchy);
        Assert.Empty(world.Errors());
        Assert.DoesNotContain(world.Logger.Entries, e => e.Level == LogLevel.Warning);
    }
}
