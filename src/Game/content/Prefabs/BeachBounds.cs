using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

/// <summary>What built bounds are made of: the walls along the edges and the walkable surface agents plan on.</summary>
internal readonly record struct BoundsHandle(Transform Root, IReadOnlyList<BoxCollider> Walls, NavSurface Surface);

/// <summary>
/// The playable sand: invisible walls along the waterline and the edges of the beach, and the
/// walkable surface that agents plan on.
/// </summary>
internal sealed record BeachBounds
{
    /// <summary>The middle of the playable sand.</summary>
    public Vector3 Centre { get; init; }

    /// <summary>Its extent across (x) and from the back to the waterline (y, along world Z).</summary>
    public Vector2 Size { get; init; }

    public float WallHeight { get; init; } = 2f;
    public float WallThickness { get; init; } = 1f;

    /// <summary>How far towards the sea (+Z) the playable sand reaches.</summary>
    public float Waterline => Centre.Z + Size.Y * 0.5f;

    public static BoundsHandle Build(SceneBuilder b, BeachBounds bounds)
    {
        var root = b.Group("Beach Bounds");
        var c = bounds.Centre;
        float halfX = bounds.Size.X * 0.5f, halfZ = bounds.Size.Y * 0.5f, t = bounds.WallThickness, h = bounds.WallHeight;
        var across = new Vector3(bounds.Size.X + 2f * t, h, t);
        var along = new Vector3(t, h, bounds.Size.Y + 2f * t);
        BoxCollider[] walls =
        [
            Wall(root, "Waterline", new Vector3(c.X, h * 0.5f, c.Z + halfZ + t * 0.5f), across),
            Wall(root, "Back", new Vector3(c.X, h * 0.5f, c.Z - halfZ - t * 0.5f), across),
            Wall(root, "Left", new Vector3(c.X - halfX - t * 0.5f, h * 0.5f, c.Z), along),
            Wall(root, "Right", new Vector3(c.X + halfX + t * 0.5f, h * 0.5f, c.Z), along),
        ];

        var surface = new GameObject("Walkable Sand");
        surface.Transform.SetParent(root, worldPositionStays: false);
        surface.Transform.LocalPosition = c;
        var nav = surface.AddComponent<NavSurface>(s =>
        {
            s.Size = bounds.Size;
            s.ObstacleLayers = LayerMask.FromLayers(GameLayers.Obstacle);
        });
        return new BoundsHandle(root, walls, nav);
    }

    private static BoxCollider Wall(Transform root, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name) { Layer = GameLayers.Obstacle };
        go.Transform.SetParent(root, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
