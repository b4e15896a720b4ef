using System.Numerics;
using Shoreline.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace Shoreline.Game.Tests.Desktop;

public class BatchGeometryTests
{
    private static readonly MeshArrays Triangle = new(
        [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [new(0, 0), new(1, 0), new(0, 1)], null, [0, 1, 2]);

    private static readonly MeshArrays Shaded = new(
        [new(0, 0, 0), new(0, 0, 1)], [new(0.5f, 0.5f), new(1, 1)],
        [new(1f, 0.5f, 0f, 1f), new(0.2f, 0.2f, 0.2f, 0.5f)], [1, 0, 1]);

    [Fact]
    public void Shapes_follow_each_other_placed_tinted_and_renumbered_after_what_is_there()
    {
        var positions = new Vector3[5];
        var colors = new RlColor[5];
        var uvs = new Vector2[5];
        var indices = new ushort[6];
        var tint = new Vector4(0.5f, 1f, 1f, 1f);

        BatchGeometry.Append(Triangle, Matrix4x4.CreateTranslation(10, 0, 0), tint, new(positions, colors, uvs, indices, 0));
        BatchGeometry.Append(Shaded, Matrix4x4.CreateScale(2f), new Vector4(2f), new(positions.AsSpan(3), colors.AsSpan(3), uvs.AsSpan(3, 2), indices.AsSpan(3), 3));

        Assert.Equal([new(10, 0, 0), new(11, 0, 0), new(10, 1, 0), new(0, 0, 0), new(0, 0, 2)], positions);
        Assert.Equal([0, 1, 2, 4, 3, 4], indices);
        Assert.Equal(new RlColor(128, 255, 255, 255), colors[0]);
        Assert.Equal(colors[0], colors[2]);
        Assert.Equal(new RlColor(255, 255, 0, 255), colors[3]); // brighter than white stays white
        Assert.Equal(new RlColor(102, 102, 102, 255), colors[4]);
        Assert.Equal([new(0, 0), new(1, 0), new(0, 1), new(0.5f, 0.5f), new(1, 1)], uvs);
    }

    [Fact]
    public void Texture_coordinates_are_left_alone_when_the_batch_keeps_none()
    {
        var positions = new Vector3[3];
        BatchGeometry.Append(Triangle, Matrix4x4.Identity, Vector4.One, new(positions, new RlColor[3], [], new ushort[3], 0));
        Assert.Equal(Triangle.Positions, positions);
    }
}
