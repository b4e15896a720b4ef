using System.Numerics;

namespace Shoreline.Engine;

/// <summary>A perspective view from its object's pose, looking along its forward axis.</summary>
public sealed class Camera : RenderComponent
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>The sky: what shows where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.55f, 0.8f, 0.97f);

    /// <summary>Among enabled cameras the one with the highest depth is the main camera.</summary>
    public float Depth { get; set; }

    /// <summary>The current world's main camera, or none.</summary>
    public static Camera? Main => World.CurrentOrNull?.FindModule<RenderRegistry>()?.MainCamera;

    /// <summary>
    /// Where a world point lands on a screen of the given width/height ratio: X and Y run 0..1 from
    /// the bottom-left corner to the top-right one; Z is the distance in front of the camera
    /// (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (MathF.Abs(local.Z) < MathUtil.Epsilon) return new Vector3(0.5f, 0.5f, local.Z);
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float x = local.X / (local.Z * tanHalf * aspect);
        float y = local.Y / (local.Z * tanHalf);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, local.Z);
    }

    private protected override void Join(RenderRegistry registry) => registry.Add(this);
    private protected override void Leave(RenderRegistry registry) => registry.Remove(this);
}
