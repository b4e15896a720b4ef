using System.Numerics;

/// <summary>
/// Where a station's pad lies: just in front of the station, on the side the player comes from,
/// and clear of it, so the station springs up behind the paid pad. Shared by the beaches' layouts.
/// </summary>
internal static class StationPads
{
    /// <summary>Where lanes start along Z: at the water's edge, just past the foam.</summary>
    public const float LaneStart = 8.6f;

    /// <summary>How far in front (towards -Z) of a desk's counter or a rack's middle its pad lies.</summary>
    public const float FrontGap = 2.9f;

    /// <summary>How far a cabin's pad lies from the cabin's middle, towards the middle of the beach.</summary>
    public const float CabinGap = 2.7f;

    /// <summary>Short of the lane's start on the sand, so it is paid from dry ground.</summary>
    public const float ShoreGap = 1.5f;

    /// <summary>In front of a desk or a rack facing the back of the beach (-Z).</summary>
    public static Vector3 InFront(Vector3 station) => station with { Z = station.Z - FrontGap };

    /// <summary>Beside a cabin of a row at <paramref name="rowX"/>, on the side towards x = 0, where its door opens.</summary>
    public static Vector3 BesideCabin(float rowX, float z) => new(rowX - MathF.Sign(rowX) * CabinGap, 0f, z);

    /// <summary>On the sand in front of a lane starting at <paramref name="laneX"/>.</summary>
    public static Vector3 OnShore(float laneX) => new(laneX, 0f, LaneStart - ShoreGap);

    /// <summary>The yaw of a cabin in a row at <paramref name="rowX"/>, its door towards x = 0.</summary>
    public static float CabinYaw(float rowX) => rowX < 0f ? -90f : 90f;
}
