using System.Numerics;
using Shoreline.Engine;

namespace Shoreline.Desktop.Rendering;

/// <summary>Triangle geometry on the CPU, before it goes to the GPU.</summary>
internal sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> TexCoords { get; } = new();
    public List<Color>? Colors { get; set; }
    public List<int> Indices { get; } = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        Positions.Add(position);
        Normals.Add(normal);
        TexCoords.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle wound the engine's way (clockwise from the front, front normal
    /// cross(b - a, c - a)), turned so its front faces the way its vertex normals point.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        var outward = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public static MeshData FromMesh(Mesh mesh)
    {
        var data = new MeshData();
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        for (int i = 0; i < vertices.Length; i++) data.AddVertex(vertices[i], normals[i]);
        foreach (var i in mesh.Indices) data.Indices.Add(i);
        if (mesh.HasColors) data.Colors = new List<Color>(mesh.Colors.ToArray());
        return data;
    }

    /// <summary>
    /// The same geometry in Raylib's space: Z mirrored on positions and normals, and each
    /// triangle's winding reversed, since a mirror turns clockwise into counter-clockwise.
    /// </summary>
    public MeshData Mirrored()
    {
        var m = new MeshData();
        for (int i = 0; i < Positions.Count; i++)
            m.AddVertex(RaylibSpace.Point(Positions[i]), RaylibSpace.Point(Normals[i]), TexCoords[i]);
        for (int t = 0; t < Indices.Count; t += 3)
        {
            m.Indices.Add(Indices[t]);
            m.Indices.Add(Indices[t + 2]);
            m.Indices.Add(Indices[t + 1]);
        }
        if (Colors is not null) m.Colors = new List<Color>(Colors);
        return m;
    }
}
