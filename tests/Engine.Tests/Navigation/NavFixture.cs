/*
 * Builds the scene pieces the navigation tests share: a square ground surface, box walls and
 * agents, each on a new GameObject. A piece is placed before its component is added, and the
 * caller steps the world afterwards. The two geometry helpers work on X and Z only, so height
 * never affects a result.
 */
using System.Numerics;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

namespace Shoreline.Engine.Tests.Navigation;

internal static class NavFixture
{
    public static NavSurface Surface(float size = 20f)
    {
        var surface = new GameObject("ground").AddComponent<NavSurface>();
        surface.Size = new Vector2(size, size);
        return surface;
    }

    public static BoxCollider Wall(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static NavAgent Agent(string name, Vector3 position, float speed = 3.5f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = speed;
        return agent;
    }

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Whether the point lies inside the box's ground footprint.</summary>
    public static bool InsideFootprint(BoxCollider box, Vector3 p)
    {
        var b = box.Bounds;
        // The comparisons are strict, so a point exactly on an edge counts as outside.
        return p.X > b.Min.X && p.X < b.Max.X && p.Z > b.Min.Z && p.Z < b.Max.Z;
    }
}
