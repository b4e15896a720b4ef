using System.Numerics;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Where a shape's blob shadow lies: an ellipse on the ground as wide as the shape's footprint,
/// pushed along the light, larger and fainter the higher the shape floats.
/// </summary>
internal static class BlobPlacement
{
    public const float GroundHeight = 0f;
    public const float Lift = 0.025f;
    public const float Spread = 1.3f;
    public const float FadeHeight = 7f;
    public const float MinLightDrop = 0.25f;

    /// <param name="localToWorld">The shape's engine local-to-world matrix.</param>
    /// <param name="lightDirection">The way the light travels, in engine space.</param>
    /// <param name="model">Engine-space matrix for a unit ground square (1x1 in XZ) under the shape.</param>
    /// <param name="strength">0..1: how dark the blob is, fading with height.</param>
    public static bool TryPlace(in Matrix4x4 localToWorld, LocalBounds bounds, Vector3 lightDirection, out Matrix4x4 model, out float strength)
    {
        model = default;
        strength = 0f;
        var m = localToWorld;
        var h = bounds.HalfSize;
        var centre = Vector3.Transform(bounds.Centre, m);
        if (centre.Y < GroundHeight) return false;

        float ex = MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z;
        float ey = MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z;
        float ez = MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z;
        if (ex <= 0f || ez <= 0f) return false;

        float height = MathF.Max(0f, centre.Y - ey - GroundHeight);
        float fade = 1f - height / FadeHeight;
        if (fade <= 0.02f) return false;

        var light = lightDirection.LengthSquared() > 0f ? Vector3.Normalize(lightDirection) : -Vector3.UnitY;
        float drop = MathF.Max(-light.Y, MinLightDrop);
        float reach = (centre.Y - GroundHeight) / drop;
        var ground = new Vector3(centre.X + light.X * reach, GroundHeight + Lift, centre.Z + light.Z * reach);

        float grow = Spread * (1f + height * 0.12f);
        model = Matrix4x4.CreateScale(2f * ex * grow, 1f, 2f * ez * grow) * Matrix4x4.CreateTranslation(ground);
        strength = fade;
        return true;
    }
}
