/*
 * Tests a trigger that gives a speed modifier to units entering it, using real colliders in a
 * stepped world. Pickup places the trigger at the origin, WithBody gives an object a collider at a
 * distance, and Walk moves it and runs the frames in which the overlap is noticed. The results
 * show in the unit's speed and in whether the pickup still exists.
 */
using System.Numerics;
using QuorGames.CombatSystem;
using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Units.UnitFixture;

namespace Shoreline.Game.Tests.Units;

public class UnitPickupModifierTests
{
    private readonly World _world = TestWorld.Create();

    private static UnitPickupModifier Pickup(bool destroySelf)
    {
        var go = new GameObject("pickup");
        go.AddComponent<BoxCollider>(b =>
        {
            // The box is 2 wide and centred on the origin, so it reaches 1 unit each way, far
            // short of bodies waiting at 10.
            b.IsTrigger = true;
            b.Size = new Vector3(2f, 2f, 2f);
        });
        return go.AddComponent<UnitPickupModifier>(p =>
        {
            p._modifier = Speed(UnitStatModifierType.Multiplicative, 2f);
            p._destroySelf = destroySelf;
        });
    }

    private static void WithBody(Component owner, Vector3 at)
    {
        // The position is set before the collider is added, so the body does not first appear at
        // the origin inside the trigger.
        owner.Transform.Position = at;
        owner.GameObject.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
    }

    private void Walk(Component who, Vector3 to)
    {
        // The move is a jump rather than a path, and the frames after it let physics register the
        // entry or exit.
        who.Transform.Position = to;
        _world.Step(frames: 3);
    }

    [Fact]
    public void A_unit_walking_in_gets_the_modifier_and_a_self_destroying_pickup_goes()
    {
        var pickup = Pickup(destroySelf: true);
        var unit = Runner(moveSpeed: 3f);
        WithBody(unit, new Vector3(10f, 0f, 0f));
        _world.Step(frames: 2);

        Walk(unit, Vector3.Zero);

        Assert.Equal(6f, unit.MoveSpeed());
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void A_collider_without_a_unit_changes_nothing_and_a_lasting_pickup_serves_again()
    {
        var pickup = Pickup(destroySelf: false);
        var stranger = new GameObject("stranger").Transform;
        WithBody(stranger, new Vector3(10f, 0f, 0f));
        var unit = Runner(moveSpeed: 3f);
        WithBody(unit, new Vector3(-10f, 0f, 0f));
        _world.Step(frames: 2);

        Walk(stranger, Vector3.Zero);
        Assert.False(pickup.IsDestroyed);

        // Going in, out and in again makes two entries, each adding a factor of 2: 3 × 2 × 2 = 12.
        // The first copy must still be running at the end, so the walks have to fit within its 2
        // second lifetime.
        Walk(unit, Vector3.Zero);
        Walk(unit, new Vector3(-10f, 0f, 0f));
        Walk(unit, Vector3.Zero);

        Assert.Equal(12f, unit.MoveSpeed());
        Assert.Empty(_world.Errors());
    }
}
