using System.Numerics;
using QuorGames.ObjectPool;

/// <summary>
/// A multi-column grid with a random jitter of each slot's position and rotation, for piles that
/// should look tossed together. With repeating axes a slot's jitter is the same every time it is
/// worked out; without, every computation draws anew.
/// </summary>
public class RandomizedObjectStack<TObject> : MultiColumnStack<TObject> where TObject : PooledObject, IAnimatedObject
{
    internal RandomVectorOptions _positionOptions;
    internal RandomVectorOptions _rotationOptions;

    // Seeded once per stack: consecutive draws differ even within the same millisecond, and so do two stacks.
    [NonSerialized] private SeededRandom _freeRandom;

    public RandomizedObjectStack() => _freeRandom = new SeededRandom(HashCode.Combine(Environment.TickCount, InstanceId));

    public override Vector3 GetObjectPosition(int index) => base.GetObjectPosition(index) + RandomVector(_positionOptions, index);

    public override Vector3 GetObjectRotation(int index) => base.GetObjectRotation(index) + RandomVector(_rotationOptions, index);

    private Vector3 RandomVector(in RandomVectorOptions options, int index)
    {
        if (!options.randomize.Any()) return Vector3.Zero;
        if (!options.repeat.Any()) return Draw(ref _freeRandom, options);
        var random = new SeededRandom(RepeatSeed(options, index));
        return Draw(ref random, options);
    }

    private int RepeatSeed(in RandomVectorOptions options, int index)
    {
        var p = GetObjectPoint(index);
        int seed = options.seedOffset;
        if (options.repeat.x) seed += XRows * (p.X + 1);
        if (options.repeat.y) seed += XRows * (p.Y + 1) * ZRows;
        if (options.repeat.z) seed += p.Z + 1;
        return seed;
    }

    private static Vector3 Draw(ref SeededRandom random, in RandomVectorOptions options)
    {
        var r = options.randomize;
        float x = r.x ? random.Range(options.min.X, options.max.X) : 0f;
        float y = r.y ? random.Range(options.min.Y, options.max.Y) : 0f;
        float z = r.z ? random.Range(options.min.Z, options.max.Z) : 0f;
        return new Vector3(x, y, z);
    }
}
