/*
 * Checks what a pooled resource object looks like when handed out, first as new and then after a
 * test has disturbed it and returned it. The world field stands before the fixture field because
 * initializers run in that order and the fixture creates game objects.
 */
using System.Numerics;
using Shoreline.Engine;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Economy;

public class ResourceObjectTests
{
    private readonly World _world = NewWorld();
    private readonly ResourceFixture _kinds = new();

    [Fact]
    public void An_object_from_the_pool_carries_its_kind_and_value_where_asked_wears_one_model_and_cannot_be_picked_up()
    {
        var at = new Vector3(1f, 2f, 3f);

        var shell = ResourceObjectPool.Get(_kinds.Shells, 5, at);
        // This pool takes no kind argument; the fixture bound it to money, which the kind check
        // below relies on.
        var bill = MoneyObjectPool.Get(7, at);

        Assert.True(shell.GameObject.ActiveSelf);
        Assert.Same(_kinds.Shells, shell.Resource);
        Assert.Equal(5, shell.Value);
        Near(at, shell.Transform.Position);
        Assert.False(shell.IsPickupable);
        Assert.Equal(1, shell.Transform.ChildCount);
        Assert.Equal("shell model", shell.Transform.GetChild(0).GameObject.Name);
        Assert.Same(_kinds.Money, bill.Resource);
        Assert.Equal(7, bill.Value);
    }

    [Fact]
    public void An_object_taken_again_comes_back_unparented_upright_at_full_size_and_not_pickupable()
    {
        var holder = new GameObject("holder");
        var bill = _kinds.Bill(3);
        bill.Transform.SetParent(holder.Transform);
        bill.Transform.LocalScale = new Vector3(0.2f);
        bill.Transform.LocalEulerAngles = new Vector3(0f, 90f, 30f);
        bill.IsPickupable = true;
        Assert.True(bill.IsPickupable);
        bill.ReturnToPool();
        Assert.False(bill.GameObject.ActiveSelf);

        var again = _kinds.Bill(4);

        // Getting the same instance back is what gives the checks below their meaning: a new
        // object would pass them without any reset.
        Assert.Same(bill, again);
        Assert.Null(again.Transform.Parent);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, again.Transform.Rotation);
        Assert.False(again.IsPickupable);
        // Still one child, so reuse did not stack a second model onto the first.
        Assert.Equal(1, again.Transform.ChildCount);
    }
}
