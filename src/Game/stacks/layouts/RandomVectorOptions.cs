using System.Numerics;

/// <summary>
/// A random offset per slot: each axis flagged in <see cref="randomize"/> draws between
/// <see cref="min"/> and <see cref="max"/>. With axes flagged in <see cref="repeat"/>, slots that
/// share those grid coordinates get the same offset every time.
/// </summary>
[Serializable]
public struct RandomVectorOptions
{
    public Vector3 min;
    public Vector3 max;
    public Vector3Bool randomize;
    public Vector3Bool repeat;
    public int seedOffset;
}
