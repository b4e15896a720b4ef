/// <summary>One flag per axis.</summary>
[Serializable]
public struct Vector3Bool
{
    public bool x;
    public bool y;
    public bool z;

    public Vector3Bool(bool x, bool y, bool z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>
    /// False for a default value, so options left unset mean no jitter and no repeating.
    /// </summary>
    public readonly bool Any() => x || y || z;
}
