/*
 * Checks the static searches of BeachManager, which find rooms, deposits, storages, receptions,
 * surfing places and customers by distance, state or load. Objects are made through the fixture
 * and the searches are then asked directly, often without stepping a frame, so a change of state
 * must take effect immediately. Ties are settled by registration order, which makes the order of
 * creation in these tests significant. Room searches also remember a failed result, and several
 * tests exist to show that it is dropped when something changes.
 */
using System.Numerics;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Beach;

public class RegistryTests
{
    private readonly BeachFixture _beach = new();

    [Fact]
    public void The_closest_available_room_is_chosen_and_equal_distances_go_to_the_first_registered()
    {
        var far = _beach.Room(new Vector3(10f, 0f, 0f));
        // Left and right are both 4 m from the origin, so only their order of creation decides
        // between them. The farther room is registered first to show that distance counts before
        // order.
        var left = _beach.Room(new Vector3(-4f, 0f, 0f));
        var right = _beach.Room(new Vector3(4f, 0f, 0f));

        Assert.Same(left, BeachManager.GetClosestAvailableChangingRoom(Vector3.Zero));

        left.IsBusy = true;
        Assert.Same(right, BeachManager.GetClosestAvailableChangingRoom(Vector3.Zero));

        right.MakeDirty();
        Assert.Same(far, BeachManager.GetClosestAvailableChangingRoom(Vector3.Zero));
        Assert.True(BeachManager.HasAvailableChangingRoom());

        far.IsBusy = true;
        Assert.Null(BeachManager.GetClosestAvailableChangingRoom(Vector3.Zero));
        Assert.False(BeachManager.HasAvailableChangingRoom());
    }

    [Fact]
    public void A_disabled_room_drops_out_of_every_search_at_once()
    {
        var room = _beach.Room(new Vector3(2f, 0f, 0f));
        room.MakeDirty();
        Assert.Same(room, BeachManager.GetClosestCleanableRoom(Vector3.Zero));

        // No frame is stepped after this, so the room must leave the searches during the call
        // itself.
        room.GameObject.SetActive(false);

        Assert.Null(BeachManager.GetClosestCleanableRoom(Vector3.Zero));
        Assert.Null(BeachManager.GetClosestAvailableChangingRoom(Vector3.Zero));
        Assert.False(BeachManager.HasAvailableChangingRoom());
    }

    [Fact]
    public void A_cleanable_room_is_dirty_and_not_taken_by_a_cleaner_even_when_a_customer_reserved_it()
    {
        var near = _beach.Room(new Vector3(1f, 0f, 0f));
        var reserved = _beach.Room(new Vector3(3f, 0f, 0f));
        Assert.Null(BeachManager.GetClosestCleanableRoom(Vector3.Zero));

        near.MakeDirty();
        // The nearer room at 1 m is dirty but taken, so the search must pass over it to the one at
        // 3 m. Being busy rules a room out for customers, not for cleaners.
        near.IsTakenByCleaner = true;
        reserved.MakeDirty();
        reserved.IsBusy = true;

        Assert.Same(reserved, BeachManager.GetClosestCleanableRoom(Vector3.Zero));
    }

    /// <summary>
    /// These strings must match the arms of the switch below; "new room opens" is the one handled
    /// by its default arm.
    /// </summary>
    public static TheoryData<string> RoomChanges => ["reservation ends", "dirty part cleaned", "dirty part put away", "new room opens"];

    /// <summary>A "none" is remembered between frames; each kind of change must end it.</summary>
    [Theory]
    [MemberData(nameof(RoomChanges))]
    public void A_search_that_found_no_room_finds_one_again_after_any_change(string change)
    {
        var busy = _beach.Room(new Vector3(2f, 0f, 0f));
        var dirty = _beach.Room(new Vector3(4f, 0f, 0f));
        busy.IsBusy = true;
        dirty.MakeDirty();
        dirty.IsTakenByCleaner = true;
        // Both searches are asked here so that their empty results are remembered before the
        // change. Without these calls the test would not reach the remembered case.
        Assert.False(BeachManager.HasAvailableChangingRoom());
        Assert.Null(BeachManager.GetClosestCleanableRoom(Vector3.Zero));

        // Evaluating the switch performs the change and gives the room that should now be found.
        // In the two dirty cases the room is still marked as taken by a cleaner, which does not
        // keep customers out once it is clean.
        var expected = change switch
        {
            "reservation ends" => Do(busy, () => busy.IsBusy = false),
            "dirty part cleaned" => Do(dirty, () => dirty.CleanableObjects[0].CleanLevel = 1f),
            "dirty part put away" => Do(dirty, () => dirty.CleanableObjects[0].GameObject.SetActive(false)),
            _ => _beach.Room(new Vector3(6f, 0f, 0f)),
        };

        Assert.True(BeachManager.HasAvailableChangingRoom());
        Assert.Same(expected, BeachManager.GetClosestAvailableChangingRoom(Vector3.Zero));
    }

    [Fact]
    public void A_dirty_part_whose_component_was_switched_off_still_frees_the_room_when_put_away()
    {
        var room = _beach.Room(new Vector3(2f, 0f, 0f));
        room.MakeDirty();
        var part = room.CleanableObjects[0];
        // Switching off the component alone does not make the room clean. The room must still
        // notice when the part's object is put away afterwards, though its component is already
        // disabled.
        part.Enabled = false;
        Assert.False(BeachManager.HasAvailableChangingRoom());

        part.GameObject.SetActive(false);

        Assert.True(BeachManager.HasAvailableChangingRoom());
        Assert.Same(room, BeachManager.GetClosestAvailableChangingRoom(Vector3.Zero));
    }

    [Fact]
    public void A_dirty_room_a_cleaner_lets_go_of_is_cleanable_again()
    {
        var room = _beach.Room(new Vector3(2f, 0f, 0f));
        room.MakeDirty();
        room.IsTakenByCleaner = true;
        Assert.Null(BeachManager.GetClosestCleanableRoom(Vector3.Zero));

        room.IsTakenByCleaner = false;
        Assert.Same(room, BeachManager.GetClosestCleanableRoom(Vector3.Zero));

        room.IsTakenByCleaner = true;
        var other = _beach.Room(new Vector3(5f, 0f, 0f));
        // A new room starts clean and the dirty one is taken, so there is nothing to clean and
        // this empty result is remembered.
        Assert.Null(BeachManager.GetClosestCleanableRoom(Vector3.Zero));
        // A half-clean part already makes its room cleanable, and lowering the level must end the
        // remembered empty result.
        other.CleanableObjects[0].CleanLevel = 0.5f;
        Assert.Same(other, BeachManager.GetClosestCleanableRoom(Vector3.Zero));
    }

    /// <summary>
    /// Wraps a change and its room in one expression, so it can stand in a switch arm.
    /// </summary>
    private static ChangingRoom Do(ChangingRoom room, Action change)
    {
        change();
        return room;
    }

    [Fact]
    public void Deposits_are_found_only_with_items_and_storages_by_distance_alone()
    {
        // The empty deposit is nearer, at 1 m against 6, so finding the other proves that items
        // are required. Neither storage is given anything by the test, and the one at 2 m still
        // beats the one at 8.
        var emptyNear = _beach.Deposit(new Vector3(1f, 0f, 0f));
        var fullFar = _beach.Deposit(new Vector3(6f, 0f, 0f));
        var storageFar = _beach.Storage(new Vector3(8f, 0f, 0f));
        var storageNear = _beach.Storage(new Vector3(-2f, 0f, 0f));
        _beach.World.Step(frames: 1);
        fullFar.Deposit(_beach.Items.Item(_beach.Items.Board));

        Assert.False(emptyNear.HasItem);
        Assert.Same(fullFar, BeachManager.GetClosestDepositWithItems(Vector3.Zero));
        Assert.Same(storageNear, BeachManager.GetClosestItemStorage(Vector3.Zero));
        Assert.NotSame(storageFar, BeachManager.GetClosestItemStorage(Vector3.Zero));
    }

    [Fact]
    public void The_reception_with_the_fewest_waiting_customers_gets_the_next_and_ties_go_to_the_first_registered()
    {
        Assert.Null(BeachManager.GetReceptionWithLeastCustomers());
        var template = _beach.CustomerTemplate();
        var first = _beach.Reception(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 0f), null);
        var second = _beach.Reception(new Vector3(10f, 0f, 10f), new Vector3(10f, 0f, 0f), null);
        _beach.World.Step(frames: 2);

        // Three join the first: one is taken out to be served, two wait; the second gets two waiting.
        for (int i = 0; i < 3; i++) first.Join(BeachFixture.Customer(template, Vector3.Zero));
        _beach.World.Step(frames: 2);
        Assert.Equal(2, first.CustomerCount);
        Assert.Same(second, BeachManager.GetReceptionWithLeastCustomers());
        for (int i = 0; i < 2; i++) second.Join(BeachFixture.Customer(template, new Vector3(10f, 0f, 0f)));

        // No frame has passed since these two joined, so neither has been taken out to be served.
        // That makes a tie of 2 against 2.
        Assert.Equal(2, second.CustomerCount);
        Assert.Same(first, BeachManager.GetReceptionWithLeastCustomers());
        Assert.Equal(2, BeachManager.GetReceptionCount());
    }

    [Fact]
    public void A_free_surfing_place_is_the_nearest_one_and_only_when_all_are_busy_a_random_one_is_shared()
    {
        Assert.Null(BeachManager.GetRandomNearestSurfingPoint(Vector3.Zero));
        var a = _beach.SurfingPlace(new Vector3(-5f, 0f, 10f));
        var b = _beach.SurfingPlace(new Vector3(5f, 0f, 10f));
        // This place is about 10.05 m from the origin, the other two about 11.18 m. Once it is
        // busy, the tie goes to the first registered.
        var c = _beach.SurfingPlace(new Vector3(1f, 0f, 10f));

        Assert.Same(c, BeachManager.GetRandomNearestSurfingPoint(Vector3.Zero));
        c.IsBusy = true;
        Assert.Same(a, BeachManager.GetRandomNearestSurfingPoint(Vector3.Zero));

        a.IsBusy = true;
        b.IsBusy = true;
        var picks = new HashSet<SurfingPlace>();
        // With an even choice among three, the chance that 60 picks miss any one of them is below
        // one in a billion, so the random test is stable in practice.
        for (int i = 0; i < 60; i++) picks.Add(BeachManager.GetRandomNearestSurfingPoint(Vector3.Zero)!);
        Assert.Equal(3, picks.Count);
    }

    [Fact]
    public void Customers_are_listed_from_their_first_active_frame_in_registration_order()
    {
        var template = _beach.CustomerTemplate();
        var one = BeachFixture.Customer(template, Vector3.Zero);
        var two = BeachFixture.Customer(template, Vector3.One);
        // Creating a customer does not list it yet; the list is filled when the next frame runs.
        Assert.Empty(BeachManager.GetCustomers());

        _beach.World.Step(frames: 1);
        Assert.Equal([one, two], BeachManager.GetCustomers());

        EngineObject.Destroy(one.GameObject);
        _beach.World.Step(frames: 1);
        Assert.Equal([two], BeachManager.GetCustomers());
    }
}
