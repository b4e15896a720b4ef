/*
 * Covers what a pile does with arrivals once it shows as many objects as it may, and how a
 * starting fill is spread over it. A full pile adds an arrival's value to its bottom object at
 * once, while the arriving object still flies to a slot and then returns to the pool. Tests
 * therefore check values directly after receiving, and step the world before checking positions
 * and landings.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Economy.ResourceFixture;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Economy;

/// <summary>Piles that show at most their visible capacity, and the starting fill; flights last 0.1 s (6 frames).</summary>
public class ResourcePileTests
{
    private readonly World _world = NewWorld();
    private readonly ResourceFixture _kinds = new();

    [Fact]
    public void A_full_pile_adds_each_arrival_to_its_bottom_and_flies_it_to_the_top_layer_slots_in_turn_and_back_to_the_pool()
    {
        var pile = Pile(visibleCapacity: 9);
        pile.InitializeWithObjects(_kinds.Bills(1, 1, 1, 1, 1, 1, 1, 1, 1));
        var landed = new List<(string Name, Vector3 At, Transform? Parent)>();
        var began = new List<ResourceObject>();
        int received = 0;
        pile.ObjectReceiveBegan += began.Add;
        pile.ObjectReceived += _ => received++;
        // Name and position are copied at the moment of landing, because the object goes back to
        // the pool afterwards and its transform no longer tells where it landed.
        pile.ObjectReceiveCompleted += o => landed.Add((o.Name, o.Transform.LocalPosition, o.Transform.Parent));
        var pool = _kinds.PoolOf(_kinds.Money);
        // Noted before either extra object is taken. Ending at idle + 2 holds only if the pool had
        // to create both, since one taken from the idle ones would merely restore the old count.
        int idle = pool.CountInactive;

        var tenth = _kinds.Bill(5);
        tenth.GameObject.Name = "tenth";
        pile.ReceiveObject(tenth);

        Assert.Equal(9, pile.ObjectCount());
        // No frame has passed, yet the bottom is already 1 + 5 = 6; the eleventh later makes it 6
        // + 2 = 8.
        Assert.Equal([6, 1, 1, 1, 1, 1, 1, 1, 1], Values(pile));
        Assert.Equal([tenth], began);
        Assert.Same(pile.Transform, tenth.Transform.Parent);

        // Two frames into a six-frame flight the tenth is still in the air, so the eleventh has to
        // pick the next slot while another merge is under way.
        _world.Step(frames: 2);
        var eleventh = _kinds.Bill(2);
        eleventh.GameObject.Name = "eleventh";
        pile.ReceiveObject(eleventh);
        _world.Step(frames: 6);

        Assert.Equal(9, pile.ObjectCount());
        Assert.Equal([8, 1, 1, 1, 1, 1, 1, 1, 1], Values(pile));
        // Merged arrivals raise the began and completed events but not ObjectReceived, as the pile
        // gains no object.
        Assert.Equal(0, received);
        Assert.Equal(["tenth", "eleventh"], landed.Select(l => l.Name));
        Near(pile.GetObjectPosition(0), landed[0].At);
        Near(pile.GetObjectPosition(1), landed[1].At);
        Assert.False(tenth.GameObject.ActiveSelf);
        Assert.False(eleventh.GameObject.ActiveSelf);
        Assert.Equal(idle + 2, pool.CountInactive);
        Assert.DoesNotContain(tenth, pile.GetObjectList());
    }

    [Fact]
    public void Below_its_visible_capacity_or_without_a_limit_a_pile_grows_as_usual()
    {
        var limited = Pile(visibleCapacity: 9);
        var unlimited = Pile(visibleCapacity: 0);
        limited.InitializeWithObjects(_kinds.Bills(1, 1, 1, 1, 1, 1, 1, 1));
        unlimited.InitializeWithObjects(_kinds.Bills(1, 1, 1, 1, 1, 1, 1, 1, 1));

        // Eight objects leave one slot free, so this arrival becomes the ninth object and keeps
        // its value of 5.
        limited.ReceiveObject(_kinds.Bill(5));
        unlimited.ReceiveObject(_kinds.Bill(5));
        _world.Step(frames: 7);

        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 5], Values(limited));
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 1, 5], Values(unlimited));
        Near(unlimited.GetObjectPosition(9), unlimited.GetObjectList()[9].Transform.LocalPosition);
    }

    [Fact]
    public void A_pile_whose_visible_capacity_is_part_of_a_layer_lands_extra_arrivals_on_held_slots()
    {
        var pile = Pile(visibleCapacity: 5);
        pile.InitializeWithObjects(_kinds.Bills(1, 1, 1, 1, 1));
        var slots = new List<Vector3>();
        pile.ObjectReceiveCompleted += o => slots.Add(o.Transform.LocalPosition);

        // Nine arrivals for five slots force the choice of slot to wrap around. Each must land on
        // slots 0 to 4, although a 3 x 3 layer has four more that hold nothing here.
        for (int i = 0; i < 9; i++)
        {
            pile.ReceiveObject(_kinds.Bill(1));
            _world.Step(frames: 1);
        }
        _world.Step(frames: 6);

        Assert.Equal(5, pile.ObjectCount());
        Assert.Equal(14, Values(pile).Sum());
        Assert.Equal(9, slots.Count);
        Assert.All(slots, s => Assert.Contains(Enumerable.Range(0, 5), i => Vector3.Distance(pile.GetObjectPosition(i), s) < 1e-4f));
    }

    [Fact]
    public void The_starting_fill_places_its_objects_silently_and_folds_what_the_pile_cannot_show_into_the_bottom()
    {
        var pile = Pile(visibleCapacity: 9);
        pile.GameObject.AddComponent<ResourceObjectStackInitializer>(i =>
        {
            i._resource = _kinds.Money;
            i._valuePerObject = 5;
            i._startingAmount = 12;
        });
        int events = 0;
        pile.ObjectReceived += _ => events++;
        pile.ObjectReceiveBegan += _ => events++;

        _world.Step(frames: 1);

        // Twelve objects of 5 are worth 60. Nine are shown and the other three fold into the
        // bottom: 5 + 3 * 5 = 20, and 20 + 8 * 5 = 60.
        Assert.Equal([20, 5, 5, 5, 5, 5, 5, 5, 5], Values(pile));
        Assert.Equal(0, events);
        for (int i = 0; i < 9; i++) Near(pile.GetObjectPosition(i), pile.GetObjectList()[i].Transform.LocalPosition);
    }

    [Fact]
    public void A_starting_fill_without_a_pile_on_its_object_is_reported()
    {
        var lone = new GameObject("lone").AddComponent<ResourceObjectStackInitializer>(i => i._resource = _kinds.Money);

        // The fill runs in the first frame, so the missing pile shows up as a logged error here
        // and not as an exception when the component is added.
        _world.Step(frames: 1);

        Assert.Equal([ResourceObjectStackInitializer.NO_STACK + "lone"], _world.Errors());
        Assert.NotNull(lone);
    }
}
