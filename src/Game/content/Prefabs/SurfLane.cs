using System.Numerics;
using Shoreline.Engine;

/// <summary>What a built lane is made of: the surfing place and its two ends.</summary>
internal readonly record struct SurfLaneHandle(Transform Root, SurfingPlace Place, Transform Start, Transform End);

/// <summary>
/// A lane in the sea: customers wade in at its start on the shore side, paddle out to its end and
/// ride back. A flag marks the start and two buoys the end.
/// </summary>
internal sealed record SurfLane
{
    /// <summary>The lane's start, at the water's edge.</summary>
    public Vector3 At { get; init; }

    /// <summary>Degrees about the vertical; the lane runs out along local +Z.</summary>
    public float Yaw { get; init; }

    public float Length { get; init; } = 6f;
    public UnlockId? Unlock { get; init; }
    public Color Flag { get; init; } = BeachPalette.Coral;

    public static SurfLaneHandle Build(SceneBuilder b, SurfLane lane, float seaLevel)
    {
        var root = b.Group("Surf Lane", lane.At, lane.Yaw);
        var start = ShapeKit.Group(root, "Start", Vector3.Zero);
        var end = ShapeKit.Group(root, "End", new Vector3(0f, 0f, lane.Length));
        ShapeKit.Shape(root, "Flag Pole", PrimitiveShape.Cylinder, BeachPalette.White, new Vector3(-0.9f, 0.9f, -0.3f), new Vector3(0.06f, 1.8f, 0.06f));
        ShapeKit.Shape(root, "Flag", PrimitiveShape.Box, lane.Flag, new Vector3(-0.65f, 1.6f, -0.3f), new Vector3(0.5f, 0.32f, 0.03f));
        float water = seaLevel - lane.At.Y + 0.1f;
        ShapeKit.Shape(root, "Buoy L", PrimitiveShape.Sphere, lane.Flag, new Vector3(-0.9f, water, lane.Length + 0.5f), new Vector3(0.45f));
        ShapeKit.Shape(root, "Buoy R", PrimitiveShape.Sphere, BeachPalette.White, new Vector3(0.9f, water, lane.Length + 0.5f), new Vector3(0.45f));
        var place = root.GameObject.AddComponent<SurfingPlace>(p =>
        {
            p._startPoint = start;
            p._endPoint = end;
        });
        b.Unlockable(lane.Unlock, root);
        return new SurfLaneHandle(root, place, start, end);
    }
}
