/*
 * Build hangs four box walls and one walkable surface under a single group, with Centre and Size
 * as the shared source for both. Positions are local to the parent, so the whole area moves with
 * it. Size.Y is the depth along Z, not a height.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

/// <summary>
/// The playable sand: invisible walls along the waterline and the edges of the beach, and the
/// walkable surface that agents plan on.
/// </summary>
internal static class BeachBounds
{
    public static readonly Vector3 Centre = new(0f, 0f, -4.5f);
    public static readonly Vector2 Size = new(26f, 20f);

    public static void Build(Transform parent)
    {
        var root = ShapeKit.Group(parent, "Beach Bounds", Vector3.Zero);
        float halfX = Size.X * 0.5f, halfZ = Size.Y * 0.5f;
        // Half a unit beyond the edge puts the inner face of a one-unit-thick wall right on it:
        // -4.5 + 10 + 0.5 = 6, so the face is at z 5.5. The extra 2 in length makes the walls
        // overlap at the corners, leaving no gap.
        Wall(root, "Waterline", new Vector3(Centre.X, 1f, Centre.Z + halfZ + 0.5f), new Vector3(Size.X + 2f, 2f, 1f));
        Wall(root, "Back", new Vector3(Centre.X, 1f, Centre.Z - halfZ - 0.5f), new Vector3(Size.X + 2f, 2f, 1f));
        Wall(root, "Left", new Vector3(Centre.X - halfX - 0.5f, 1f, Centre.Z), new Vector3(1f, 2f, Size.Y + 2f));
        Wall(root, "Right", new Vector3(Centre.X + halfX + 0.5f, 1f, Centre.Z), new Vector3(1f, 2f, Size.Y + 2f));

        var surface = new GameObject("Walkable Sand");
        surface.Transform.SetParent(root, worldPositionStays: false);
        surface.Transform.LocalPosition = Centre;
        surface.AddComponent<NavSurface>(s =>
        {
            s.Size = Size;
            // Must stay the layer that Wall gives its colliders.
            s.ObstacleLayers = LayerMask.FromLayers(GameLayers.Obstacle);
        });
    }

    private static void Wall(Transform root, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name) { Layer = GameLayers.Obstacle };
        go.Transform.SetParent(root, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
