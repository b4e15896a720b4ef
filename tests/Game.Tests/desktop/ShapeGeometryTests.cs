/*
 * Checks the generated shapes, the graded sea grid and the conversion of engine meshes for Raylib.
 * InsideOut is the shared tool: it counts triangles facing the wrong way, and it is run on a mesh
 * both as built and after Mirrored, since mirroring alone would turn each front into a back. Sizes
 * are compared through LocalBounds, and the sea is compared with a uniform plane of the same fine
 * cell size. The last tests cover engine meshes: their mirroring, their index checks and their
 * default normals.
 */
using System.Numerics;
using Shoreline.Desktop.Rendering;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Desktop;

public class ShapeGeometryTests
{
    public static TheoryData<PrimitiveShape> Primitives => new()
    {
        PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone, PrimitiveShape.Plane,
    };

    /// <summary>Counts triangles whose front, cross(b - a, c - a), faces towards <paramref name="centre"/>.</summary>
    private static int InsideOut(MeshData m, Vector3 centre)
    {
        int bad = 0;
        for (int t = 0; t < m.Indices.Count; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            var b = m.Positions[m.Indices[t + 1]];
            var c = m.Positions[m.Indices[t + 2]];
            var front = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area. A triangle with next to
            // none has no usable direction and is left out.
            if (front.LengthSquared() < 1e-12f) continue;
            var outward = (a + b + c) / 3f - centre;
            // Works only where the whole surface can be seen from the centre, as with these
            // shapes. Zero counts as wrong too, so a triangle lying edge-on to the centre is
            // reported.
            if (Vector3.Dot(front, outward) <= 0) bad++;
        }
        return bad;
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_primitive_faces_outwards_in_the_engine_and_after_mirroring(PrimitiveShape shape)
    {
        var m = ShapeGeometry.Build(shape);
        // The plane's front is its top: seen from below, every part of it is outside.
        var centre = shape == PrimitiveShape.Plane ? -Vector3.UnitY : Vector3.Zero;

        Assert.True(m.TriangleCount > 0);
        Assert.Equal(0, InsideOut(m, centre));
        // In Raylib's right-handed space a counter-clockwise front has that same cross product.
        Assert.Equal(0, InsideOut(m.Mirrored(), centre));
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, ShapeCut.Coarse, 2)]
    [InlineData(PrimitiveShape.Cylinder, ShapeCut.Coarse, 2)]
    [InlineData(PrimitiveShape.Capsule, ShapeCut.Coarse, 2)]
    [InlineData(PrimitiveShape.Cone, ShapeCut.Coarse, 2)]
    [InlineData(PrimitiveShape.Sphere, ShapeCut.Medium, 1.3)]
    [InlineData(PrimitiveShape.Capsule, ShapeCut.Medium, 1.3)]
    [InlineData(PrimitiveShape.Cylinder, ShapeCut.Medium, 1.3)]
    public void A_lighter_cut_of_a_round_shape_has_its_size_and_faces_but_fewer_triangles(PrimitiveShape shape, ShapeCut cut, double fewerBy)
    {
        var fine = ShapeGeometry.Build(shape);
        var coarse = ShapeGeometry.Build(shape, ShapeGeometry.Of(cut));

        // A factor of 2 allows at most half the triangles, and 1.3 at most about 77 percent,
        // rounded down. The lower bound of 1 rejects an empty mesh.
        Assert.InRange(coarse.TriangleCount, 1, (int)(fine.TriangleCount / fewerBy));
        Assert.Equal(0, InsideOut(coarse, Vector3.Zero));
        Assert.Equal(0, InsideOut(coarse.Mirrored(), Vector3.Zero));
        var (a, b) = (LocalBounds.Of(fine), LocalBounds.Of(coarse));
        // A round shape cut with fewer sides could fall short of its full width, which would make
        // it shrink visibly when the cut changes.
        Assert.True(Vector3.Distance(a.HalfSize, b.HalfSize) < 1e-4f && Vector3.Distance(a.Centre, b.Centre) < 1e-4f, $"{a} vs {b}");
    }

    /// <summary>
    /// Half sizes, so the capsule is 1 wide and 2 high, and the plane has no height.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Box, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Cylinder, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Capsule, 0.5f, 1f)]
    [InlineData(PrimitiveShape.Cone, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Plane, 0.5f, 0f)]
    public void Primitives_are_centred_and_unit_sized(PrimitiveShape shape, float halfWidth, float halfHeight)
    {
        var bounds = LocalBounds.Of(ShapeGeometry.Build(shape));

        Assert.True(bounds.Centre.Length() < 1e-4f);
        Assert.Equal(halfWidth, bounds.HalfSize.X, 3);
        Assert.Equal(halfHeight, bounds.HalfSize.Y, 3);
        Assert.Equal(halfWidth, bounds.HalfSize.Z, 3);
    }

    /// <summary>
    /// The second range begins at the grid's own edge, so that grid has coarse cells on one side
    /// only.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0.2f)]
    [InlineData(-0.5f, -0.1f)]
    public void Graded_cuts_keep_the_fine_grid_inside_their_bounds_and_grow_outside(float fineFrom, float fineTo)
    {
        const int cells = ShapeGeometry.WaterCells;
        var lines = ShapeGeometry.GradedLines(fineFrom, fineTo, cells);

        Assert.Equal(-0.5f, lines[0]);
        Assert.Equal(0.5f, lines[^1]);
        var steps = lines.Zip(lines.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(steps, s => Assert.True(s > 0f));
        float fine = 1f / cells;
        for (int i = 0; i < steps.Length; i++)
        {
            // A cell is judged by its midpoint, because its edges may lie exactly on the border of
            // the fine range. Outside, a cell must be more than 1.2 times the fine width.
            float middle = (lines[i] + lines[i + 1]) * 0.5f;
            if (middle > fineFrom && middle < fineTo) Assert.Equal(fine, steps[i], 5);
            else Assert.True(steps[i] > fine * 1.2f, $"cell {i} outside the fine part is {steps[i]}");
        }
        // Inside, the cuts are those of the uniform grid.
        Assert.Contains(lines, x => MathF.Abs(x - (fineFrom + 10 * fine)) < 1e-5f);
    }

    [Fact]
    public void The_sea_has_the_fine_grids_faces_where_it_is_fine_for_a_fraction_of_its_triangles()
    {
        var sea = ShapeGeometry.WaterSurface();
        var uniform = ShapeGeometry.Plane(ShapeGeometry.WaterCells);

        Assert.True(sea.TriangleCount * 4 < uniform.TriangleCount, $"{sea.TriangleCount} triangles");
        Assert.Equal(0, InsideOut(sea, -Vector3.UnitY));
        // The graded sea must still reach the full unit square, and it stays flat.
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), LocalBounds.Of(sea).HalfSize);

        // A fine cell near the beach is cut along the same diagonal as on the uniform grid.
        static int Lattice(float v) => (int)MathF.Round((v + 0.5f) * ShapeGeometry.WaterCells);
        // Collects the cell diagonals in a small window as lower corner and slope. The two
        // triangles of a cell run along their diagonal in opposite directions, but that flips both
        // signs, so their product is the same and the set keeps one entry: 1 if X and Z rise
        // together, -1 if not.
        static HashSet<(int, int, float)> Diagonals(MeshData m)
        {
            var set = new HashSet<(int, int, float)>();
            for (int t = 0; t < m.Indices.Count; t += 3)
                for (int k = 0; k < 3; k++)
                {
                    var a = m.Positions[m.Indices[t + k]];
                    var b = m.Positions[m.Indices[t + (k + 1) % 3]];
                    int x = Lattice(MathF.Min(a.X, b.X)), z = Lattice(MathF.Min(a.Z, b.Z));
                    // Edges along a grid line keep X or Z constant and are skipped. The window is
                    // 20 columns by 16 rows, starting at the edge where Z is -0.5.
                    if (a.X != b.X && a.Z != b.Z && x is >= 70 and < 90 && z < 16)
                        set.Add((x, z, MathF.Sign(b.X - a.X) * MathF.Sign(b.Z - a.Z)));
                }
            return set;
        }
        var fine = Diagonals(sea);
        // Two empty sets would be equal, so the window must be shown to hold cells first.
        Assert.NotEmpty(fine);
        Assert.Equal(Diagonals(uniform), fine);
    }

    [Fact]
    public void A_built_mesh_is_mirrored_with_its_winding_reversed()
    {
        // Clockwise seen from -Z: its front faces -Z.
        var mesh = new Engine.Mesh([new(0, 0, 1), new(0, 1, 1), new(1, 0, 1)], [0, 1, 2], colors: [Engine.Color.Red, Engine.Color.Green, Engine.Color.Blue]);

        var mirrored = MeshData.FromMesh(mesh).Mirrored();

        // Z changes sign, the last two indices swap, and the normal turns from -Z to +Z with the
        // surface. Colours stay with their vertices.
        Assert.Equal(new Vector3(0, 1, -1), mirrored.Positions[1]);
        Assert.Equal([0, 2, 1], mirrored.Indices);
        Assert.Equal(new Vector3(0, 0, 1), mirrored.Normals[0]);
        Assert.Equal(Engine.Color.Green, mirrored.Colors![1]);
    }

    /// <summary>
    /// Three vertices allow indices 0 to 2, so 3 is the first one too high and -1 the first too
    /// low. Two indices do not make a triangle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "whole triangles")]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    [InlineData(new[] { 0, 1, -1 }, "outside")]
    public void A_mesh_with_bad_indices_is_refused(int[] indices, string message)
    {
        // Assert.Throws accepts only this exact type, so a derived exception such as
        // ArgumentOutOfRangeException would fail the test.
        var e = Assert.Throws<ArgumentException>(() => new Engine.Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], indices));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_mesh_without_normals_gets_its_front_normals()
    {
        var mesh = new Engine.Mesh([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], [0, 1, 2]);

        // cross((0, 1, 0), (1, 0, 0)) is (0, 0, -1), the same front rule that InsideOut uses.
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
    }
}
