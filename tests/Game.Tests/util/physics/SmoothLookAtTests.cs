/*
 * Checks that SmoothLookAt turns an object about the vertical axis only, at a limited speed, and
 * stops exactly on the target's direction.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Util;

public class SmoothLookAtTests
{
    private sealed class Turner : Component
    {
        public Transform? Target;
        public float Speed = 90f;
        protected override void Update() => this.SmoothLookAt(Target!, Speed);
    }

    private static (World, Turner, Transform) Setup(Vector3 targetPosition)
    {
        var world = TestWorld.Create();
        var turner = new GameObject("turret").AddComponent<Turner>();
        var target = new GameObject("target").Transform;
        target.Position = targetPosition;
        // Set after the component is added but before any step, so the first Update already has a
        // target.
        turner.Target = target;
        return (world, turner, target);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(-5f)]
    public void A_target_straight_above_or_below_does_not_turn(float height)
    {
        var (world, turner, _) = Setup(new Vector3(0, height, 0));
        // Without height no direction is left to face. Starting at 30 degrees makes a reset to the
        // identity rotation show up as a change.
        turner.Transform.Rotation = MathUtil.FromEuler(0, 30, 0);
        var facing = turner.Transform.Rotation;
        world.Step(frames: 10);
        Assert.Equal(facing, turner.Transform.Rotation);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void Turning_is_limited_by_the_angular_speed_and_ends_exactly_on_the_target()
    {
        // The height of 3 is ignored, so the full turn is 90 degrees, from +Z to +X.
        var (world, turner, _) = Setup(new Vector3(5, 3, 0));
        world.Step(frames: 30); // half a second at 90 degrees per second
        Assert.Equal(45f, MathUtil.Angle(Quaternion.Identity, turner.Transform.Rotation), 1);

        // The remaining 45 degrees take 30 frames; the other 30 show that it neither overshoots
        // nor drifts.
        world.Step(frames: 60);
        Assert.Equal(MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY), turner.Transform.Rotation);
    }
}
