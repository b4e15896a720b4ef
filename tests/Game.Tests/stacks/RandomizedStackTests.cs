/*
 * Tests a TokenHeap, which lays objects out like a TokenGrid and adds random offsets and turns. A
 * plain grid with the same default rows serves as the reference, and Offset subtracts its slot
 * from the heap's to leave the jitter alone. The tests compare jitter that repeats per layer with
 * jitter drawn anew, and check that the world's own random generator is left untouched.
 */
using System.Numerics;
using Shoreline.Engine;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

public class RandomizedStackTests
{
    private readonly World _world = NewWorld();

    /// <summary>
    /// X and z vary by up to 0.05 either way, and y stays at 0 because it is not flagged. Only the
    /// repeat flag for y changes between tests; when set, it ties the draw to the layer.
    /// </summary>
    private static RandomVectorOptions Jitter(bool repeatY) => new()
    {
        min = new Vector3(-0.05f, 0f, -0.05f),
        max = new Vector3(0.05f, 0f, 0.05f),
        randomize = new Vector3Bool(true, false, true),
        repeat = new Vector3Bool(false, repeatY, false),
        seedOffset = 11,
    };

    private TokenHeap Heap(bool repeatY) => Stack<TokenHeap>(h =>
    {
        h._positionOptions = Jitter(repeatY);
        // No axis repeats here, so the turn about y is drawn anew on each computation, whatever
        // repeatY says.
        h._rotationOptions = new RandomVectorOptions
        {
            min = new Vector3(0f, -20f, 0f),
            max = new Vector3(0f, 20f, 0f),
            randomize = new Vector3Bool(false, true, false),
        };
    });

    private static Vector3 Offset(TokenHeap heap, TokenGrid plain, int index) => heap.GetObjectPosition(index) - plain.GetObjectPosition(index);

    [Fact]
    public void Repeating_on_y_gives_every_layer_one_constant_jitter_of_its_own()
    {
        var heap = Heap(repeatY: true);
        var plain = Stack<TokenGrid>();

        var layer0 = Offset(heap, plain, 0);
        // A layer holds nine slots, so 9 and 18 are the first slots of layers 1 and 2.
        var layer1 = Offset(heap, plain, 9);
        var layer2 = Offset(heap, plain, 18);

        for (int i = 1; i < 9; i++)
        {
            Near(layer0, Offset(heap, plain, i));
            Near(layer1, Offset(heap, plain, 9 + i));
        }
        // Asking again for slot 0 after the other slots gives the same jitter, so it does not
        // depend on the order or number of computations.
        Near(layer0, Offset(heap, plain, 0));
        Assert.NotEqual(layer0, layer1);
        Assert.NotEqual(layer1, layer2);
        Assert.Equal(0f, layer0.Y);
        Assert.InRange(layer0.X, -0.05f, 0.05f);
        Assert.InRange(layer0.Z, -0.05f, 0.05f);
    }

    [Fact]
    public void Without_repeat_each_computation_draws_anew_even_many_in_the_same_millisecond()
    {
        var heap = Heap(repeatY: false);
        var plain = Stack<TokenGrid>();

        var offsets = new HashSet<Vector3>();
        var turns = new HashSet<float>();
        // The same slot is computed fifty times, and the sets drop duplicates, so a count of 50
        // means that no draw came up twice. Seeding from a millisecond clock on each call would
        // fail here.
        for (int i = 0; i < 50; i++)
        {
            offsets.Add(Offset(heap, plain, 0));
            turns.Add(heap.GetObjectRotation(0).Y);
        }

        Assert.Equal(50, offsets.Count);
        Assert.Equal(50, turns.Count);
        Assert.All(turns, y => Assert.InRange(y, -20f, 20f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Working_out_slots_never_touches_the_shared_generator(bool repeatY)
    {
        var heap = Heap(repeatY);
        _world.Random.Seed(42);
        float expected = _world.Random.Value;
        // Seeding again rewinds the generator to just before the expected value. If a slot
        // computation drew even one number from it, the final read would give a later number of
        // the sequence.
        _world.Random.Seed(42);

        for (int i = 0; i < 30; i++)
        {
            heap.GetObjectPosition(i);
            heap.GetObjectRotation(i);
        }

        Assert.Equal(expected, _world.Random.Value);
    }

    [Fact]
    public void Without_flagged_axes_the_slots_are_the_grid_slots()
    {
        var heap = Stack<TokenHeap>();
        var plain = Stack<TokenGrid>();

        // The comparison is exact, as no jitter is added at all. Twenty slots cover two full
        // layers and the start of a third.
        for (int i = 0; i < 20; i++) Assert.Equal(plain.GetObjectPosition(i), heap.GetObjectPosition(i));
    }
}
