/*
 * Tests where the stack layouts place each index: grids, single columns, the item column with its
 * visible limit, and layouts leaned by a shift. Each test builds a stack with the Stack helper,
 * sets layout fields where the defaults do not serve, and compares slot positions and rotations
 * with values worked out by hand. Apart from the test for the top and next slot, the stacks stay
 * empty, since a slot depends on its index and not on the objects held.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

public class LayoutSlotTests
{
    private readonly World _world = NewWorld();

    /// <summary>
    /// Slots are 0.3 apart and nine make a layer. Index 22 is 2 × 9 + 4, so it lies in layer 2 (y =
    /// 0.6), and the remaining 4 is the middle column of the middle row, x = z = 0.
    /// </summary>
    [Theory]
    [InlineData(0, -0.3f, 0f, -0.3f)]
    [InlineData(1, 0f, 0f, -0.3f)]
    [InlineData(2, 0.3f, 0f, -0.3f)]
    [InlineData(3, -0.3f, 0f, 0f)]
    [InlineData(8, 0.3f, 0f, 0.3f)]
    [InlineData(9, -0.3f, 0.3f, -0.3f)]
    [InlineData(22, 0f, 0.6f, 0f)]
    public void A_default_3_by_3_grid_fills_x_then_z_then_the_next_layer_centred_on_the_stack(int index, float x, float y, float z)
    {
        var grid = Stack<TokenGrid>();

        Near(new Vector3(x, y, z), grid.GetObjectPosition(index));
        Assert.Equal(Vector3.Zero, grid.GetObjectRotation(index));
    }

    /// <summary>
    /// Size plus margin gives cells of 0.5 by 1 by 0.5, six to a layer. Index 5 is column 5 % 2 = 1
    /// and row 5 / 2 = 2, so x = 0.25 and z = 0.5; index 6 opens the next layer at y = 1.
    /// </summary>
    [Theory]
    [InlineData(0, -0.25f, 0f, -0.5f)]
    [InlineData(1, 0.25f, 0f, -0.5f)]
    [InlineData(2, -0.25f, 0f, 0f)]
    [InlineData(5, 0.25f, 0f, 0.5f)]
    [InlineData(6, -0.25f, 1f, -0.5f)]
    public void An_uneven_grid_is_centred_by_its_own_rows_and_object_area(int index, float x, float y, float z)
    {
        var grid = Stack<TokenGrid>(g =>
        {
            g._xRows = 2;
            g._zRows = 3;
            g._objectSize = new Vector3(0.4f, 0.9f, 0.4f);
            g._objectMargin = new Vector3(0.1f, 0.1f, 0.1f);
        });

        Near(new Vector3(x, y, z), grid.GetObjectPosition(index));
        // Two columns of 0.5, two layers of 1 and three rows of 0.5 give the area.
        Assert.Equal(new Vector3(1f, 2f, 1.5f), grid.GetStackArea(2));
    }

    [Fact]
    public void A_grid_with_no_rows_says_so_and_lays_out_one_row()
    {
        var grid = Stack<TokenGrid>(g => g._zRows = 0);

        // The error is already logged before a slot is asked for. The layout then counts one z row
        // of three columns, so index 3 starts layer 1, the middle value of the point.
        Assert.Single(_world.Errors());
        Assert.Equal(new StackGridPoint(1, 0, 0), grid.GetObjectPoint(1));
        Assert.Equal(new StackGridPoint(0, 1, 0), grid.GetObjectPoint(3));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.25f)]
    [InlineData(7, 1.75f)]
    public void A_default_single_column_stacks_a_quarter_unit_apart(int index, float y)
    {
        var column = Stack<TokenColumn>();

        Near(new Vector3(0f, y, 0f), column.GetObjectPosition(index));
        Assert.Equal(Vector3.Zero, column.GetObjectRotation(index));
    }

    [Fact]
    public void A_single_column_starts_at_its_starting_offset()
    {
        var column = Stack<TokenColumn>(c =>
        {
            c._startingObjectOffset = new Vector3(0f, 1f, -0.5f);
            c._objectOffset = new Vector3(0f, 0.1f, 0.02f);
        });

        // Three steps from the start give y = 1 + 3 × 0.1 = 1.3 and z = -0.5 + 3 × 0.02 = -0.44.
        Near(new Vector3(0f, 1.3f, -0.44f), column.GetObjectPosition(3));
    }

    /// <summary>
    /// With the default visible capacity the height grows up to index 4, and later items share that
    /// place, so a long pile looks no taller than 0.4 here.
    /// </summary>
    [Theory]
    [InlineData(3, 0.3f)]
    [InlineData(4, 0.4f)]
    [InlineData(5, 0.4f)]
    [InlineData(40, 0.4f)]
    public void An_item_column_caps_its_look_at_the_visible_capacity_and_turns_every_item_alike(int index, float y)
    {
        var column = Stack<SCStack_ItemObject>(c =>
        {
            c._objectOffset = new Vector3(0f, 0.1f, 0f);
            c._rotation = new Vector3(0f, 90f, 0f);
        });

        Near(new Vector3(0f, y, 0f), column.GetObjectPosition(index));
        Assert.Equal(new Vector3(0f, 90f, 0f), column.GetObjectRotation(index));
    }

    [Fact]
    public void The_top_of_an_empty_stack_is_the_first_slot_and_the_next_slot_follows_the_count()
    {
        var column = Stack<TokenColumn>();
        // An empty stack has no last object, so its top falls back to slot 0 and not to index -1.
        Assert.Equal(column.GetObjectPosition(0), column.TopObjectPosition);

        column.InitializeWithObjects(Tokens(3));

        Assert.Equal(column.GetObjectPosition(2), column.TopObjectPosition);
        Assert.Equal(column.GetObjectPosition(3), column.GetNextObjectPosition());
    }

    [Fact]
    public void Shifted_layouts_lean_each_object_by_its_height_in_the_column_or_its_layer_in_the_grid()
    {
        SwayingTokenColumn column = null!;
        SwayingTokenGrid grid = null!;
        _world.Scenes.LoadSceneNow("level", _ =>
        {
            column = Stack<SwayingTokenColumn>();
            column.GameObject.AddComponent<LinearShift>();
            grid = Stack<SwayingTokenGrid>();
            grid.GameObject.AddComponent<LinearShift>();
        });

        // The lean is -0.1 on z per step. The column counts objects, so index 4 gives -0.4; the
        // grid counts layers of nine, so index 8 is still in layer 0 and index 18 in layer 2 gives
        // -0.2.
        Near(new Vector3(0f, 0f, -0.4f), column.GetShiftDelta(4));
        Near(Vector3.Zero, grid.GetShiftDelta(8));
        Near(new Vector3(0f, 0f, -0.2f), grid.GetShiftDelta(18));
    }
}
