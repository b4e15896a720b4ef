/*
 * Checks how shapes are appended to shared batch buffers: placed in the world, tinted, renumbered,
 * and stripped of triangles that face away from the eye. BatchGeometry.Append writes into spans
 * sliced by the caller and returns how many indices it wrote, which tells where the next shape's
 * indices begin. The culling tests go through Visible, which needs only that count.
 */
using System.Numerics;
using Shoreline.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace Shoreline.Game.Tests.Desktop;

public class BatchGeometryTests
{
    private static readonly Vector3 InFront = new(0f, 0f, 10f);

    // Both face +Z: counter-clockwise seen from there.
    private static readonly MeshArrays Triangle = new(
        [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [new(0, 0), new(1, 0), new(0, 1)], null, [0, 1, 2]);

    /// <summary>
    /// The indices start at 1, so renumbering that merely counted upwards would be caught. The
    /// vertex colours let the tint be tested as a product.
    /// </summary>
    private static readonly MeshArrays Shaded = new(
        [new(0, 0, 0), new(0, 1, 0), new(-1, 0, 0)], [new(0.5f, 0.5f), new(1, 1), new(0, 1)],
        [new(1f, 0.5f, 0f, 1f), new(0.2f, 0.2f, 0.2f, 0.5f), new(1f, 1f, 1f, 1f)], [1, 2, 0]);

    private static readonly MeshArrays Box = MeshArrays.Of(ShapeGeometry.Box().Mirrored());

    /// <summary>
    /// The result is a number of indices, three for each triangle kept. The uv span stays empty
    /// because only the count is of interest.
    /// </summary>
    private static int Visible(MeshArrays shape, Matrix4x4 toWorld, Vector3 eye)
    {
        int n = shape.VertexCount;
        return BatchGeometry.Append(shape, toWorld, Vector4.One, eye,
            new(new Vector3[n], new RlColor[n], [], new ushort[shape.Indices.Length], 0));
    }

    [Fact]
    public void Shapes_follow_each_other_placed_tinted_and_renumbered_after_what_is_there()
    {
        var positions = new Vector3[6];
        var colors = new RlColor[6];
        var uvs = new Vector2[6];
        var indices = new ushort[6];
        var tint = new Vector4(0.5f, 1f, 1f, 1f);

        int first = BatchGeometry.Append(Triangle, Matrix4x4.CreateTranslation(10, 0, 0), tint, InFront, new(positions, colors, uvs, indices, 0));
        // Vertices go in after the three already there, indices after the first call's count, and
        // the last argument is added to each index: 1, 2, 0 become 4, 5, 3.
        int second = BatchGeometry.Append(Shaded, Matrix4x4.CreateScale(2f), new Vector4(2f), InFront,
            new(positions.AsSpan(3), colors.AsSpan(3), uvs.AsSpan(3, 3), indices.AsSpan(first), 3));

        Assert.Equal((3, 3), (first, second));
        Assert.Equal([new(10, 0, 0), new(11, 0, 0), new(10, 1, 0), new(0, 0, 0), new(0, 2, 0), new(-2, 0, 0)], positions);
        Assert.Equal([0, 1, 2, 4, 5, 3], indices);
        // Half of 255 is 127.5, which rounds up to 128.
        Assert.Equal(new RlColor(128, 255, 255, 255), colors[0]);
        Assert.Equal(colors[0], colors[2]);
        Assert.Equal(new RlColor(255, 255, 0, 255), colors[3]); // brighter than white stays white
        // 0.2 doubled is 0.4, or 102 of 255; alpha 0.5 doubled is full.
        Assert.Equal(new RlColor(102, 102, 102, 255), colors[4]);
        Assert.Equal([new(0, 0), new(1, 0), new(0, 1), new(0.5f, 0.5f), new(1, 1), new(0, 1)], uvs);
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 1)]
    [InlineData(0f, -5f, 0f, 1)]
    [InlineData(5f, 5f, 5f, 3)]
    [InlineData(-0.4f, 5f, 0.3f, 1)]
    public void Only_the_faces_turned_to_the_eye_are_kept(float x, float y, float z, int faces)
    {
        // A face is two triangles, so six indices. The eye at (5, 5, 5) sees three faces, 18
        // indices; the one at (-0.4, 5, 0.3) is still within the sides of the box and sees only
        // the top.
        Assert.Equal(faces * 6, Visible(Box, Matrix4x4.Identity, new Vector3(x, y, z)));
        // A quarter turn brings other faces round to the eye, but just as many of them.
        Assert.Equal(faces * 6, Visible(Box, Matrix4x4.CreateRotationY(MathF.PI / 2f), new Vector3(x, y, z)));
    }

    [Fact]
    public void A_shape_seen_from_behind_adds_no_triangles_until_it_turns_round()
    {
        Assert.Equal(0, Visible(Triangle, Matrix4x4.Identity, -InFront));
        Assert.Equal(3, Visible(Triangle, Matrix4x4.CreateRotationY(MathF.PI), -InFront));
    }
}
