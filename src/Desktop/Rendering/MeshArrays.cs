using System.Numerics;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// A shape's geometry kept on the CPU in Raylib's space, as a <see cref="MeshBatch"/> copies it:
/// positions, texture coordinates, vertex colours (none: white) and 16-bit triangle indices.
/// </summary>
internal sealed class MeshArrays
{
    public MeshArrays(Vector3[] positions, Vector2[] texCoords, Vector4[]? colors, ushort[] indices)
    {
        Positions = positions;
        TexCoords = texCoords;
        Colors = colors;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector2[] TexCoords { get; }
    public Vector4[]? Colors { get; }
    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;

    /// <summary>Some vertex colour is see-through, so the shape blends with what was drawn before it.</summary>
    public bool IsTranslucent { get; private init; }

    /// <param name="raylibSpace">Geometry already mirrored into Raylib's space.</param>
    public static MeshArrays Of(MeshData raylibSpace)
    {
        if (raylibSpace.VertexCount > ushort.MaxValue)
            throw new ArgumentException($"A mesh may have at most {ushort.MaxValue} vertices, got {raylibSpace.VertexCount}.", nameof(raylibSpace));
        Vector4[]? colors = null;
        bool translucent = false;
        if (raylibSpace.Colors is { } source)
        {
            colors = new Vector4[source.Count];
            for (int i = 0; i < colors.Length; i++)
            {
                colors[i] = source[i].ToVector4();
                translucent |= colors[i].W < 1f;
            }
        }
        var indices = new ushort[raylibSpace.Indices.Count];
        for (int i = 0; i < indices.Length; i++) indices[i] = (ushort)raylibSpace.Indices[i];
        return new MeshArrays([.. raylibSpace.Positions], [.. raylibSpace.TexCoords], colors, indices) { IsTranslucent = translucent };
    }
}
