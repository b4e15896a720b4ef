using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>The building blocks of decor: empty groups and coloured primitive shapes placed under them.</summary>
internal static class ShapeKit
{
    /// <summary>An empty object that places its children; its scale stays 1 so children keep their proportions.</summary>
    public static Transform Group(Transform? parent, string name, Vector3 position, float yawDegrees = 0f)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        return go.Transform;
    }

    /// <summary>A primitive of the given size (world units) and Euler rotation (degrees) under <paramref name="parent"/>.</summary>
    public static MeshRenderer Shape(Transform? parent, string name, PrimitiveShape shape, Color color,
        Vector3 position, Vector3 size, Vector3 euler = default, bool castShadows = true)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.CastShadows = castShadows;
        return renderer;
    }

    /// <summary>Makes a shape solid scenery: a collider of its own shape on the obstacle layer.</summary>
    public static Collider Solid(MeshRenderer shape)
    {
        var go = shape.GameObject;
        go.Layer = GameLayers.Obstacle;
        return shape.Shape switch
        {
            PrimitiveShape.Sphere => go.AddComponent<SphereCollider>(c => c.Radius = 0.5f),
            PrimitiveShape.Capsule => go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; }),
            _ => go.AddComponent<BoxCollider>(c => c.Size = Vector3.One),
        };
    }

    /// <summary>Makes a shape solid scenery with a box of its own (in the shape's local units) instead of its outline.</summary>
    public static BoxCollider SolidBox(MeshRenderer shape, Vector3 size)
    {
        shape.GameObject.Layer = GameLayers.Obstacle;
        return shape.GameObject.AddComponent<BoxCollider>(c => c.Size = size);
    }

    /// <summary>A built mesh under <paramref name="parent"/>.</summary>
    public static MeshRenderer Mesh(Transform? parent, string name, Mesh mesh, Color color,
        Vector3 position, Vector3 size, Vector3 euler = default, bool castShadows = true)
    {
        var renderer = Shape(parent, name, PrimitiveShape.Mesh, color, position, size, euler, castShadows);
        renderer.Mesh = mesh;
        return renderer;
    }
}
