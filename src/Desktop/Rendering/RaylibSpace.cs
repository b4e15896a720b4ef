using System.Numerics;
using Shoreline.Engine;
using RlColor = Raylib_cs.Color;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// From the engine's space (Y up, +Z forward, +X right) to Raylib's (right-handed, the view looks
/// along -Z): Z is mirrored. A point (x, y, z) becomes (x, y, -z) and a rotation (x, y, z, w)
/// becomes (-x, -y, z, w); a camera looking along engine +Z then still shows +X on the right.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Quaternion Rotation(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>
    /// Raylib's model matrix for an engine local-to-world matrix: mirrored on both sides (so a
    /// mirrored mesh lands where the engine shape would) and transposed into Raylib's column order.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 m) => new(
        m.M11, m.M21, -m.M31, m.M41,
        m.M12, m.M22, -m.M32, m.M42,
        -m.M13, -m.M23, m.M33, -m.M43,
        m.M14, m.M24, -m.M34, m.M44);

    /// <summary>
    /// The same placement for moving Raylib-space points on the CPU (<c>Vector3.Transform(p, m)</c>):
    /// the mirrored engine matrix, untransposed. <see cref="ModelMatrix"/> is its transpose.
    /// </summary>
    public static Matrix4x4 WorldMatrix(in Matrix4x4 m) => new(
        m.M11, m.M12, -m.M13, m.M14,
        m.M21, m.M22, -m.M23, m.M24,
        -m.M31, -m.M32, m.M33, -m.M34,
        m.M41, m.M42, -m.M43, m.M44);

    public static RlColor Color(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)MathF.Round(MathUtil.Clamp01(v) * 255f);
}
