using System.Numerics;
using Shoreline.Engine;

/// <summary>The built meshes of the pads players pay on.</summary>
internal static class PadMeshes
{
    private const int CornerSegments = 6;

    /// <summary>A slab with rounded corners filling the unit cube: -0.5..0.5 on each axis, corner radius a quarter of a side.</summary>
    public static readonly Mesh RoundedSlab = BuildRoundedSlab(0.25f);

    private static Mesh BuildRoundedSlab(float radius)
    {
        var outline = Outline(radius);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();

        // Top: a fan around the centre.
        int centre = vertices.Count;
        vertices.Add(new Vector3(0f, 0.5f, 0f));
        normals.Add(Vector3.UnitY);
        int ring = vertices.Count;
        foreach (var p in outline)
        {
            vertices.Add(new Vector3(p.X, 0.5f, p.Y));
            normals.Add(Vector3.UnitY);
        }
        for (int i = 0; i < outline.Count; i++)
            Triangle(vertices, indices, centre, ring + i, ring + (i + 1) % outline.Count, Vector3.UnitY);

        // Sides: one quad per outline edge, facing out from the centre.
        int sides = vertices.Count;
        foreach (var p in outline)
        {
            var outward = Vector3.Normalize(new Vector3(p.X, 0f, p.Y));
            vertices.Add(new Vector3(p.X, 0.5f, p.Y));
            vertices.Add(new Vector3(p.X, -0.5f, p.Y));
            normals.Add(outward);
            normals.Add(outward);
        }
        for (int i = 0; i < outline.Count; i++)
        {
            int a = sides + 2 * i, b = sides + 2 * ((i + 1) % outline.Count);
            var facing = Vector3.Normalize(vertices[a] + vertices[b] with { Y = 0f });
            Triangle(vertices, indices, a, a + 1, b, facing);
            Triangle(vertices, indices, b, a + 1, b + 1, facing);
        }
        return new Mesh(vertices.ToArray(), indices.ToArray(), normals.ToArray()) { Name = "Rounded Slab" };
    }

    /// <summary>The rounded square's outline in x and z, corner by corner.</summary>
    private static List<Vector2> Outline(float radius)
    {
        var points = new List<Vector2>();
        float inner = 0.5f - radius;
        Vector2[] centres = [new(inner, inner), new(-inner, inner), new(-inner, -inner), new(inner, -inner)];
        for (int corner = 0; corner < 4; corner++)
        {
            for (int s = 0; s <= CornerSegments; s++)
            {
                float angle = (corner + s / (float)CornerSegments) * MathF.PI * 0.5f;
                points.Add(centres[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            }
        }
        return points;
    }

    /// <summary>Adds a triangle wound so that its front faces <paramref name="facing"/>.</summary>
    private static void Triangle(List<Vector3> v, List<int> indices, int a, int b, int c, Vector3 facing)
    {
        var front = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (Vector3.Dot(front, facing) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
