/*
 * Checks positions, rotations and parenting of transforms, and the Euler angle helpers they use.
 * Tests build one or two objects, change a pose or a parent and compare world values with results
 * worked out by hand. Angles are in degrees, forward is +Z, right is +X and up is +Y. Near
 * compares vectors within a small distance, because the values pass through quaternions and pick
 * up rounding errors.
 */
using System.Numerics;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Core;

public class TransformTests
{
    private const float Tol = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_the_parent_pose()
    {
        TestWorld.Create();
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        // The local (0, 0, 2) is scaled to (0, 0, 4), turned by the 90 degree yaw to (4, 0, 0) and
        // then moved by the parent's 10 to give 14.
        Near(new Vector3(14, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        Near(new Vector3(0, 0, 2), parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        TestWorld.Create();
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(5, 1, 5);
        a.EulerAngles = new Vector3(0, 45, 0);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(1, 2, 3);
        b.EulerAngles = new Vector3(0, 30, 0);

        // By default the local pose is recalculated so that the world pose stays the same.
        b.SetParent(a);
        Near(new Vector3(1, 2, 3), b.Position);
        Assert.True(MathUtil.Angle(MathUtil.FromEuler(0, 30, 0), b.Rotation) < 0.01f);

        var c = new GameObject("c").Transform;
        c.LocalPosition = new Vector3(0, 0, 1);
        // Here the local (0, 0, 1) is kept and read in the new parent's space, so the object moves
        // in the world.
        c.SetParent(a, worldPositionStays: false);
        Near(a.TransformPoint(new Vector3(0, 0, 1)), c.Position);

        // Without a parent the object becomes a root of its scene again, still at the same world
        // position.
        b.SetParent(null);
        Near(new Vector3(1, 2, 3), b.Position);
        Assert.Contains(b.GameObject, b.GameObject.Scene.RootObjects);
    }

    [Fact]
    public void A_transform_cannot_be_parented_under_its_own_child()
    {
        TestWorld.Create();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        // Accepting this would close a loop, and walking up the parents would never reach a root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(10, 200, 300)]
    [InlineData(80, 270, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // Compares rotations rather than angles, because different angles can describe the same
        // rotation: a roll of 300 may come back as -60.
        Assert.True(MathUtil.Angle(q, back) < 0.05f, $"{MathUtil.ToEuler(q)}");
    }

    /// <summary>
    /// A positive yaw turns +Z toward +X, so at 90 degrees forward is (1, 0, 0) and right is (0, 0,
    /// -1).
    /// </summary>
    [Theory]
    // yaw, expected forward, expected right
    [InlineData(0, 0, 1, 1, 0)]
    [InlineData(90, 1, 0, 0, -1)]
    [InlineData(180, 0, -1, -1, 0)]
    [InlineData(-90, -1, 0, 0, 1)]
    public void Yaw_turns_forward_toward_right(float yaw, float fx, float fz, float rx, float rz)
    {
        TestWorld.Create();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0, yaw, 0);
        Near(new Vector3(fx, 0, fz), t.Forward);
        Near(new Vector3(rx, 0, rz), t.Right);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_ignores_a_target_at_its_own_position()
    {
        TestWorld.Create();
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(1, 0, 5));
        Near(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(4, 4, 1));
        // The offset from (1, 0, 1) to (4, 4, 1) is (3, 4, 0) with length 5, so forward is (0.6,
        // 0.8, 0).
        Near(Vector3.Normalize(new Vector3(3, 4, 0)), t.Forward);
        var before = t.Rotation;
        // The offset is zero and gives no direction, so the rotation must stay exactly as it was.
        t.LookAt(t.Position);
        Assert.Equal(before, t.Rotation);
        t.LookAt(t.Position + Vector3.UnitY * 3); // straight up: still a valid rotation
        Near(Vector3.UnitY, t.Forward);
    }

    [Fact]
    public void Pose_changes_bump_the_version_of_the_whole_subtree()
    {
        TestWorld.Create();
        var p = new GameObject("p").Transform;
        var c = new GameObject("c").Transform;
        c.SetParent(p);
        int v = c.Version;
        p.Position = new Vector3(1, 0, 0);
        // Only the parent was moved, so code that remembers a child's version can notice a change
        // made higher up. The test asks for a different number, not for a certain step.
        Assert.NotEqual(v, c.Version);
    }
}
