using System.Numerics;

namespace Shoreline.Engine;

/// <summary>
/// A built triangle mesh, shared by every renderer that names it. Triangles wind clockwise seen
/// from their front, so a triangle's front normal is cross(b - a, c - a). Fixed once built.
/// </summary>
public sealed class Mesh : DataAsset
{
    /// <summary>Most vertices one mesh may have (the host draws with 16-bit indices).</summary>
    public const int MaxVertices = 65535;

    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly Color[]? _colors;
    private readonly int[] _indices;

    /// <param name="normals">One per vertex; computed from the faces when omitted.</param>
    /// <param name="colors">One per vertex, multiplied with the renderer's colour; white when omitted.</param>
    public Mesh(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (vertices.Length is 0 or > MaxVertices)
            throw new ArgumentException($"A mesh needs 1 to {MaxVertices} vertices, got {vertices.Length}.", nameof(vertices));
        if (indices.Length == 0 || indices.Length % 3 != 0)
            throw new ArgumentException($"Indices must come in whole triangles, got {indices.Length}.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        if (normals is not null && normals.Length != vertices.Length)
            throw new ArgumentException("There must be one normal per vertex.", nameof(normals));
        if (colors is not null && colors.Length != vertices.Length)
            throw new ArgumentException("There must be one colour per vertex.", nameof(colors));

        _vertices = (Vector3[])vertices.Clone();
        _indices = (int[])indices.Clone();
        _colors = (Color[]?)colors?.Clone();
        _normals = normals is null ? FaceNormals(_vertices, _indices) : (Vector3[])normals.Clone();
    }

    public ReadOnlySpan<Vector3> Vertices => _vertices;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<int> Indices => _indices;
    public bool HasColors => _colors is not null;
    public ReadOnlySpan<Color> Colors => _colors;
    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Each vertex's normal: the area-weighted mean of the front normals of its triangles.</summary>
    private static Vector3[] FaceNormals(Vector3[] vertices, int[] indices)
    {
        var sums = new Vector3[vertices.Length];
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sums[a] += n;
            sums[b] += n;
            sums[c] += n;
        }
        for (int i = 0; i < sums.Length; i++)
            sums[i] = sums[i].LengthSquared() > 1e-12f ? Vector3.Normalize(sums[i]) : Vector3.UnitY;
        return sums;
    }
}
