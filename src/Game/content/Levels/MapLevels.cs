using System.Numerics;

/// <summary>One level on the map: whether this build has it, whether it can be entered once unlocked, and where it sits.</summary>
internal readonly record struct MapLevel(int Level, bool IsImplemented, bool IsOpened, Vector2 Position);

/// <summary>The levels the map shows, bottom to top along the path (positions in canvas units from the map's centre, y down).</summary>
internal static class MapLevels
{
    public static readonly MapLevel[] All =
    [
        new(1, IsImplemented: true, IsOpened: true, new Vector2(-190f, 430f)),
        new(2, IsImplemented: true, IsOpened: true, new Vector2(190f, 0f)),
        // A fresh beach: once unlocked, the player opens it from the map.
        new(3, IsImplemented: true, IsOpened: false, new Vector2(-190f, -430f)),
    ];
}
