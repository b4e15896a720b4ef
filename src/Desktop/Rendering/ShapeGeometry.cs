using System.Numerics;
using Shoreline.Engine;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Low-poly geometry of each primitive in the engine's space, sized as <see cref="PrimitiveShape"/>
/// describes: centred, filling the unit cube (the capsule is 2 tall).
/// </summary>
internal static class ShapeGeometry
{
    public const int Segments = 16;
    public const int SphereRings = 10;
    public const int CapsuleRings = 8;

    /// <summary>How finely round shapes are cut: around, and from pole to pole.</summary>
    public readonly record struct Detail(int Segments, int SphereRings, int CapsuleRings);

    public static readonly Detail Fine = new(Segments, SphereRings, CapsuleRings);

    /// <summary>For round shapes a head or a body across the beach.</summary>
    public static readonly Detail Medium = new(12, 8, 6);

    /// <summary>For round shapes a few pixels across, where the fine cut's extra corners cannot be seen.</summary>
    public static readonly Detail Coarse = new(8, 6, 4);

    /// <summary>The detail each <see cref="ShapeCut"/> is cut with.</summary>
    public static Detail Of(ShapeCut cut) => cut switch
    {
        ShapeCut.Medium => Medium,
        ShapeCut.Coarse => Coarse,
        _ => Fine,
    };

    public static MeshData Build(PrimitiveShape shape) => Build(shape, Fine);

    public static MeshData Build(PrimitiveShape shape, Detail detail) => shape switch
    {
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Sphere => RoundBody(detail.Segments, detail.SphereRings, halfLength: 0f),
        PrimitiveShape.Cylinder => Cylinder(detail.Segments),
        PrimitiveShape.Capsule => RoundBody(detail.Segments, detail.CapsuleRings, halfLength: 0.5f),
        PrimitiveShape.Cone => Cone(detail.Segments),
        PrimitiveShape.Plane => Plane(1),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "A built mesh has its own geometry."),
    };

    public static MeshData Box()
    {
        var m = new MeshData();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two unit directions across the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            int a = m.AddVertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            int b = m.AddVertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            int d = m.AddVertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            int e = m.AddVertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            m.AddQuad(a, b, d, e);
        }
        return m;
    }

    /// <summary>
    /// A latitude/longitude sphere of radius 0.5, split at its equator by <paramref name="halfLength"/>
    /// each way: a capsule is two hemispheres joined by a straight part from y -0.5 to 0.5.
    /// </summary>
    private static MeshData RoundBody(int segments, int rings, float halfLength)
    {
        var m = new MeshData();
        var rows = new List<(float Phi, float Shift)>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            bool top = r * 2 <= rings;
            if (halfLength > 0 && r * 2 == rings)
            {
                rows.Add((phi, halfLength));
                rows.Add((phi, -halfLength));
                continue;
            }
            rows.Add((phi, top ? halfLength : -halfLength));
        }
        int perRow = segments + 1;
        for (int r = 0; r < rows.Count; r++)
        {
            var (phi, shift) = rows[r];
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                m.AddVertex(n * 0.5f + new Vector3(0, shift, 0), n, new Vector2((float)s / segments, (float)r / (rows.Count - 1)));
            }
        }
        for (int r = 0; r < rows.Count - 1; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * perRow + s, b = a + 1, c = a + perRow + 1, d = a + perRow;
                if (r > 0) m.AddTriangle(a, b, c);
                if (r < rows.Count - 2) m.AddTriangle(a, c, d);
            }
        }
        return m;
    }

    private static MeshData Cylinder(int segments)
    {
        var m = new MeshData();
        for (int s = 0; s < segments; s++)
        {
            var (p0, p1) = (RingPoint(s, segments), RingPoint(s + 1, segments));
            var n0 = Vector3.Normalize(p0);
            var n1 = Vector3.Normalize(p1);
            int a = m.AddVertex(p0 + new Vector3(0, -0.5f, 0), n0);
            int b = m.AddVertex(p1 + new Vector3(0, -0.5f, 0), n1);
            int c = m.AddVertex(p1 + new Vector3(0, 0.5f, 0), n1);
            int d = m.AddVertex(p0 + new Vector3(0, 0.5f, 0), n0);
            m.AddQuad(a, b, c, d);
        }
        Cap(m, 0.5f, Vector3.UnitY, segments);
        Cap(m, -0.5f, -Vector3.UnitY, segments);
        return m;
    }

    private static MeshData Cone(int segments)
    {
        var m = new MeshData();
        var tip = new Vector3(0, 0.5f, 0);
        for (int s = 0; s < segments; s++)
        {
            var p0 = RingPoint(s, segments) + new Vector3(0, -0.5f, 0);
            var p1 = RingPoint(s + 1, segments) + new Vector3(0, -0.5f, 0);
            var mid = Vector3.Normalize(new Vector3(p0.X + p1.X, 0.5f, p0.Z + p1.Z));
            int a = m.AddVertex(tip, mid);
            int b = m.AddVertex(p0, mid);
            int c = m.AddVertex(p1, mid);
            m.AddTriangle(a, b, c);
        }
        Cap(m, -0.5f, -Vector3.UnitY, segments);
        return m;
    }

    /// <summary>A flat 1x1 square at y 0 facing up, cut into <paramref name="cells"/> x <paramref name="cells"/> squares.</summary>
    public static MeshData Plane(int cells)
    {
        var lines = new float[cells + 1];
        for (int i = 0; i <= cells; i++) lines[i] = (float)i / cells - 0.5f;
        return Grid(lines, lines, cells);
    }

    /// <summary>
    /// The sea's surface: a unit square cut as finely as a <see cref="WaterCells"/> grid where the
    /// beach looks at it (across the middle, and from its near, -Z, edge out), in cells that grow
    /// away from there, where the sea is far off, to the side, or in the fog. Its waves facet as they
    /// would on the fine grid everywhere they are seen, for a fifth of the triangles.
    /// </summary>
    public static MeshData WaterSurface() => Grid(
        GradedLines(fineFrom: -WaterFineHalfWidth, fineTo: WaterFineHalfWidth, WaterCells),
        GradedLines(fineFrom: -0.5f, fineTo: -0.5f + WaterFineDepth, WaterCells),
        WaterCells);

    /// <summary>Cells along each side of the sea where it is cut finest.</summary>
    public const int WaterCells = 160;

    /// <summary>The fine part: this far either side of the middle, and this deep from the near edge.</summary>
    public const float WaterFineHalfWidth = 0.2f;
    public const float WaterFineDepth = 0.4f;

    /// <summary>How much each cell outside the fine part is longer than the one before it.</summary>
    public const float WaterGrowth = 1.6f;

    /// <summary>
    /// Cut positions from -0.5 to 0.5: every 1/<paramref name="cells"/> between the fine bounds (which
    /// lie on that lattice), and steps growing by <see cref="WaterGrowth"/> outside them.
    /// </summary>
    internal static float[] GradedLines(float fineFrom, float fineTo, int cells)
    {
        float step = 1f / cells;
        var lines = new List<float>();
        var below = GrowingSteps(fineFrom, -0.5f, step);
        for (int i = below.Count - 1; i >= 0; i--) lines.Add(below[i]);
        int fine = (int)MathF.Round((fineTo - fineFrom) * cells);
        for (int i = 0; i <= fine; i++) lines.Add(fineFrom + i * step);
        lines.AddRange(GrowingSteps(fineTo, 0.5f, step));
        return [.. lines];
    }

    /// <summary>Growing steps from <paramref name="from"/> (not included) to <paramref name="to"/> (included).</summary>
    private static List<float> GrowingSteps(float from, float to, float step)
    {
        var lines = new List<float>();
        float direction = MathF.Sign(to - from);
        float at = from;
        while (MathF.Abs(to - at) > 1e-6f)
        {
            step *= WaterGrowth;
            float left = MathF.Abs(to - at);
            // The last cell takes what is left, rather than leave a sliver after it.
            at = left < step * 1.5f ? to : at + direction * step;
            lines.Add(at);
        }
        return lines;
    }

    /// <summary>A flat square at y 0 facing up, cut along the given X and Z positions (each from -0.5 to 0.5).</summary>
    private static MeshData Grid(float[] xs, float[] zs, int parityCells)
    {
        var m = new MeshData();
        foreach (var z in zs)
            foreach (var x in xs)
                m.AddVertex(new Vector3(x, 0, z), Vector3.UnitY, new Vector2(x + 0.5f, z + 0.5f));
        int row = xs.Length;
        for (int iz = 0; iz < zs.Length - 1; iz++)
            for (int ix = 0; ix < xs.Length - 1; ix++)
            {
                int a = iz * row + ix;
                // Alternate the diagonal so a rippled surface has no visible grain; the parity comes from
                // the position on the finest lattice, so graded cuts keep the fine grid's pattern.
                int parity = (int)MathF.Round((xs[ix] + 0.5f) * parityCells) + (int)MathF.Round((zs[iz] + 0.5f) * parityCells);
                if (parity % 2 == 0) m.AddQuad(a, a + 1, a + row + 1, a + row);
                else m.AddQuad(a + 1, a + row + 1, a + row, a);
            }
        return m;
    }

    private static Vector3 RingPoint(int s, int segments)
    {
        float a = MathF.Tau * (s % segments) / segments;
        return new Vector3(MathF.Cos(a) * 0.5f, 0, MathF.Sin(a) * 0.5f);
    }

    private static void Cap(MeshData m, float y, Vector3 normal, int segments)
    {
        int centre = m.AddVertex(new Vector3(0, y, 0), normal);
        for (int s = 0; s < segments; s++)
        {
            int a = m.AddVertex(RingPoint(s, segments) + new Vector3(0, y, 0), normal);
            int b = m.AddVertex(RingPoint(s + 1, segments) + new Vector3(0, y, 0), normal);
            m.AddTriangle(centre, a, b);
        }
    }
}
