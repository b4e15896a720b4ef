using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Copies one shape into a batch's vertex and index arrays: placed, tinted and renumbered after what
/// is there. Triangles that turn their back to the eye are left out, as the GPU would cull them: a
/// software renderer sets up every triangle it is given on one thread, so half of them cost for nothing.
/// </summary>
internal static class BatchGeometry
{
    /// <summary>The arrays of a batch, from the first free vertex and index on.</summary>
    public readonly ref struct Target(Span<Vector3> positions, Span<RlColor> colors, Span<Vector2> texCoords, Span<ushort> indices, int firstVertex)
    {
        public readonly Span<Vector3> Positions = positions;
        public readonly Span<RlColor> Colors = colors;
        public readonly Span<Vector2> TexCoords = texCoords; // empty: texture coordinates are not kept
        public readonly Span<ushort> Indices = indices;
        public readonly int FirstVertex = firstVertex;
    }

    /// <param name="eye">Where the camera is, in the same (Raylib) space as the placed shape.</param>
    /// <returns>How many indices were written: three per triangle that faces the eye.</returns>
    public static int Append(MeshArrays shape, in Matrix4x4 toWorld, Vector4 tint, Vector3 eye, in Target to)
    {
        var source = shape.Positions;
        var positions = to.Positions[..source.Length];
        for (int i = 0; i < positions.Length; i++) positions[i] = Vector3.Transform(source[i], toWorld);

        var colors = to.Colors[..source.Length];
        if (shape.Colors is { } shades)
            for (int i = 0; i < colors.Length; i++) colors[i] = ToColor(shades[i] * tint);
        else
            colors.Fill(ToColor(tint));

        if (!to.TexCoords.IsEmpty) shape.TexCoords.CopyTo(to.TexCoords);

        var from = shape.Indices;
        var indices = to.Indices;
        ushort offset = (ushort)to.FirstVertex;
        int written = 0;
        for (int t = 0; t + 2 < from.Length; t += 3)
        {
            int i0 = from[t], i1 = from[t + 1], i2 = from[t + 2];
            var a = positions[i0];
            // Counter-clockwise seen from the front, like the GPU's front faces.
            if (Vector3.Dot(Vector3.Cross(positions[i1] - a, positions[i2] - a), eye - a) <= 0f) continue;
            indices[written++] = (ushort)(i0 + offset);
            indices[written++] = (ushort)(i1 + offset);
            indices[written++] = (ushort)(i2 + offset);
        }
        return written;
    }

    public static RlColor ToColor(Vector4 c)
    {
        var b = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255f;
        return new RlColor((byte)MathF.Round(b.X), (byte)MathF.Round(b.Y), (byte)MathF.Round(b.Z), (byte)MathF.Round(b.W));
    }
}
