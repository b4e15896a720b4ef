using System.Numerics;
using Shoreline.Engine;

/// <summary>Built meshes the primitives don't cover.</summary>
internal static class BeachMeshes
{
    /// <summary>A four-sided roof: a square base of side 1 at y 0 rising to a point at y 1.</summary>
    public static readonly Mesh Pyramid = BuildPyramid();

    private static Mesh BuildPyramid()
    {
        var apex = new Vector3(0f, 1f, 0f);
        Vector3[] corners =
        [
            new(-0.5f, 0f, -0.5f),
            new(0.5f, 0f, -0.5f),
            new(0.5f, 0f, 0.5f),
            new(-0.5f, 0f, 0.5f),
        ];
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Seen from outside, apex -> this corner -> next corner runs clockwise (front face).
            int start = vertices.Count;
            vertices.Add(apex);
            vertices.Add(corners[(i + 1) % 4]);
            vertices.Add(corners[i]);
            indices.Add(start);
            indices.Add(start + 1);
            indices.Add(start + 2);
        }
        int b = vertices.Count;
        vertices.AddRange(corners);
        indices.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        return new Mesh(vertices.ToArray(), indices.ToArray()) { Name = "Pyramid" };
    }
}
