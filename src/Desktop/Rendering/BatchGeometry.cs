using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Shoreline.Desktop.Rendering;

/// <summary>Copies one shape into a batch's vertex and index arrays: placed, tinted and renumbered after what is there.</summary>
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

    public static void Append(MeshArrays shape, in Matrix4x4 toWorld, Vector4 tint, in Target to)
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
        var indices = to.Indices[..from.Length];
        ushort offset = (ushort)to.FirstVertex;
        for (int i = 0; i < indices.Length; i++) indices[i] = (ushort)(from[i] + offset);
    }

    public static RlColor ToColor(Vector4 c)
    {
        var b = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255f;
        return new RlColor((byte)MathF.Round(b.X), (byte)MathF.Round(b.Y), (byte)MathF.Round(b.Z), (byte)MathF.Round(b.W));
    }
}
