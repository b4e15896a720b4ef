/*
 * Checks the conversion from the engine's space to Raylib's, which mirrors points so that the
 * picture is not flipped left to right. Points, rotations and matrices are converted by separate
 * RaylibSpace methods that must agree, so the tests take a point along two routes and compare the
 * ends: move it in engine space and then convert, or convert it and then move it with the
 * converted transform.
 */
using System.Numerics;
using Shoreline.Desktop.Rendering;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Desktop;

public class RaylibSpaceTests
{
    /// <summary>
    /// Compares by distance, because the two routes round their floats differently.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_camera_looking_along_plus_Z_shows_plus_X_on_the_right()
    {
        // Raylib's view is right-handed like System.Numerics' look-at: +X in view space is screen right.
        var eye = RaylibSpace.Point(Vector3.Zero);
        // Without the mirroring this would fail: a right-handed view from the origin towards +Z
        // with Y up puts +X on the left.
        var target = RaylibSpace.Point(Vector3.UnitZ);
        var view = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY);

        var right = Vector3.Transform(RaylibSpace.Point(new Vector3(1, 0, 5)), view);
        var up = Vector3.Transform(RaylibSpace.Point(new Vector3(0, 1, 5)), view);

        Assert.True(right.X > 0, "+X should be on the right");
        Assert.True(up.Y > 0, "+Y should be up");
        // A right-handed view looks down its own negative Z, so points in front have Z below zero.
        Assert.True(right.Z < 0, "the point should be in front of the camera");
    }

    /// <summary>
    /// The second pose has uneven scale with turns on three axes, which shows up a wrong order of
    /// scale and rotation that an even scale would hide.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Poses => new()
    {
        { new(1, 2, 3), new(0, 0, 0), new(1, 1, 1), new(0.3f, -0.2f, 0.7f) },
        { new(-4, 0.5f, 9), new(30, 45, 10), new(2, 0.5f, 3), new(1, 1, 1) },
        { new(0, 0, 0), new(-80, 170, -25), new(0.4f, 0.4f, 0.4f), new(-0.5f, 0.5f, -0.5f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_model_matrix_puts_a_mirrored_vertex_where_the_engine_puts_the_point(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        // System.Numerics multiplies row vectors from the left, so this scales first, then
        // rotates, then translates.
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(euler)) * Matrix4x4.CreateTranslation(position);

        // Raylib applies its matrix to column vectors: in row-vector form that is the transpose.
        var drawn = Vector3.Transform(RaylibSpace.Point(local), Matrix4x4.Transpose(RaylibSpace.ModelMatrix(m)));

        Near(RaylibSpace.Point(Vector3.Transform(local, m)), drawn);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_batched_vertex_lands_where_the_model_matrix_draws_it(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(euler)) * Matrix4x4.CreateTranslation(position);
        var mirrored = RaylibSpace.Point(local);

        Near(RaylibSpace.Point(Vector3.Transform(local, m)), Vector3.Transform(mirrored, RaylibSpace.WorldMatrix(m)));
        // WorldMatrix is the row-vector form used to move vertices on the CPU side. It is compared
        // without tolerance, so batched and singly drawn meshes get the same numbers.
        Assert.Equal(Matrix4x4.Transpose(RaylibSpace.ModelMatrix(m)), RaylibSpace.WorldMatrix(m));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_rotation_maps_the_same_way_as_the_points_it_turns(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        // The shared poses supply four values and the theory must accept them all; a rotation
        // needs only two, so the others are discarded.
        _ = position;
        _ = scale;
        var q = MathUtil.FromEuler(euler);
        Near(RaylibSpace.Point(Vector3.Transform(local, q)), Vector3.Transform(RaylibSpace.Point(local), RaylibSpace.Rotation(q)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0, 0, 0, 0)]
    [InlineData(1f, 1f, 1f, 1f, 255, 255, 255, 255)]
    [InlineData(2f, -1f, 0.5f, 0.2f, 255, 0, 128, 51)]
    public void Colours_become_clamped_bytes(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        // Values are clamped to 0..1 and rounded, not cut off: 0.5 * 255 = 127.5 becomes 128, and
        // 2 becomes 255.
        var c = RaylibSpace.Color(new Engine.Color(r, g, b, a));
        Assert.Equal((er, eg, eb, ea), (c.R, c.G, c.B, c.A));
    }
}
