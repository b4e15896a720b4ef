namespace Shoreline.Engine.Physics;

/// <summary>Which pairs of layers interact (trigger contacts and character bodies). All pairs do by default.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly int[] _masks = new int[32];

    public LayerCollisionMatrix() => Array.Fill(_masks, ~0);

    /// <summary>Bumped by every <see cref="Set"/>, so cached pair results know to look again.</summary>
    public int Version { get; private set; }

    public bool Collides(int a, int b) => (_masks[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>The layers that interact with <paramref name="layer"/>.</summary>
    public LayerMask MaskFor(int layer) => new(_masks[layer & 31]);

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        Version++;
        if (collide)
        {
            _masks[a] |= 1 << b;
            _masks[b] |= 1 << a;
        }
        else
        {
            _masks[a] &= ~(1 << b);
            _masks[b] &= ~(1 << a);
        }
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31.");
    }
}
