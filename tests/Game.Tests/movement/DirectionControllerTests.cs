/*
 * Drives a direction-controlled character by writing its MoveDirection and MoveIntensity, stepping
 * a simulated world, and reading back position, speed and heading. Each test builds its walker
 * through the fixture and can change tuning fields in the configure callback. Nothing moves until
 * the world is stepped. Per-frame expectations assume 60 frames a second, so a rate per second is
 * divided by 60.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Movement;

public class DirectionControllerTests
{
    private readonly World _world = TestWorld.Create();

    [Fact]
    public void A_new_controller_stands_still_until_told_to_walk_then_walks_intensity_times_base_speed()
    {
        var walker = Walker(Vector3.Zero, speed: 4f);
        _world.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        Assert.False(walker.HasDirection());

        walker.MoveDirection = new Vector3(1f, 5f, 0f); // the vertical part is dropped
        walker.MoveIntensity = 0.5f;
        _world.StepSeconds(1f);

        // The direction reads back flattened and then normalized. Had the 5 been kept while
        // normalizing, X would be about 0.2 and the walk far shorter.
        Assert.Equal(Vector3.UnitX, walker.MoveDirection);
        Assert.Equal(2f, walker.CurrentMoveSpeed);
        // Intensity 0.5 of base speed 4 is 2 units a second, walked for one second.
        Assert.Equal(2f, walker.Transform.Position.X, 2);
        Assert.Equal(0f, walker.Transform.Position.Z, 4);
    }

    [Fact]
    public void At_intensity_zero_an_airborne_character_does_not_fall_but_any_push_drops_it_a_gravity_length()
    {
        var walker = Walker(new Vector3(0f, 20f, 0f));
        walker.MoveDirection = Vector3.UnitZ;
        // Only the direction is set, so the intensity still has its starting value of zero and
        // gravity is not applied either.
        _world.Step(frames: 10);
        Assert.Equal(20f, walker.Transform.Position.Y);

        walker.MoveIntensity = 0.1f;
        _world.Step(frames: 1);
        // The fall is a fixed 9.81 units a frame, not scaled by frame time: 20, 10.19, 0.38. The
        // third step would go below zero but is stopped at height 0, where the body reports itself
        // grounded.
        Assert.Equal(20f - 9.81f, walker.Transform.Position.Y, 3);
        _world.Step(frames: 1);
        Assert.Equal(20f - 2f * 9.81f, walker.Transform.Position.Y, 3);
        _world.Step(frames: 1);
        Assert.Equal(0f, walker.Transform.Position.Y, 3);
        Assert.True(walker.CharacterBody!.IsGrounded);
    }

    [Fact]
    public void The_gravity_multiplier_scales_the_fall()
    {
        var walker = Walker(new Vector3(0f, 20f, 0f), configure: c => c._gravityMultiplier = 0.5f);
        walker.MoveIntensity = 1f;
        _world.Step(frames: 1);
        Assert.Equal(20f - 4.905f, walker.Transform.Position.Y, 3);
    }

    [Theory]
    // Speed-scaled turning at base 4: 360 × 4 = 1440 degrees a second at full intensity.
    [InlineData(1f, 24f)]
    [InlineData(0.25f, 6f)]
    public void Turning_speed_follows_the_walking_speed(float intensity, float degreesPerFrame)
    {
        var walker = Walker(Vector3.Zero, speed: 4f);
        walker.MoveDirection = -Vector3.UnitZ;
        walker.MoveIntensity = intensity;
        _world.Step(frames: 1);
        // The target lies exactly half a turn away, so turning either way is correct and only the
        // size of the angle is compared.
        Assert.Equal(degreesPerFrame, MathF.Abs(Heading(walker.Transform.Rotation)), 1);
    }

    [Fact]
    public void Turning_reaches_the_direction_exactly_and_stops_there()
    {
        var walker = Walker(Vector3.Zero, speed: 4f);
        walker.MoveDirection = Vector3.UnitX;
        walker.MoveIntensity = 1f;
        _world.Step(frames: 6); // 6 × 24 = 144 degrees allowed, 90 needed
        Assert.Equal(90f, Heading(walker.Transform.Rotation), 3);
    }

    [Fact]
    public void Unscaled_turning_and_no_turning_are_the_designers_choice()
    {
        var unscaled = Walker(Vector3.Zero, speed: 4f, c => c._moveSpeedAffectsRotationSpeed = false);
        // Standing five units to the side keeps this body clear of the first one.
        var fixedFacing = Walker(new Vector3(5f, 0f, 0f), speed: 4f, c => c._updateRotation = false);
        foreach (var w in new CharacterControllerDirectionBase[] { unscaled, fixedFacing })
        {
            w.MoveDirection = -Vector3.UnitZ;
            w.MoveIntensity = 0.25f;
        }
        _world.Step(frames: 1);
        Assert.Equal(6f, MathF.Abs(Heading(unscaled.Transform.Rotation)), 1); // 360 / 60
        Assert.Equal(Quaternion.Identity, fixedFacing.Transform.Rotation);
    }

    [Fact]
    public void A_body_walking_into_a_wall_stops_there()
    {
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(0f, 1f, 3f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 2f, 1f));
        var walker = Walker(Vector3.Zero);
        walker.MoveDirection = Vector3.UnitZ;
        walker.MoveIntensity = 1f;
        _world.StepSeconds(2f);
        // The wall is 1 deep and centred on Z 3, so its near face is at 2.5. A body of radius 0.3
        // should stop near 2.2, while an unblocked walk would cover 4 × 2 = 8 units.
        Assert.InRange(walker.Transform.Position.Z, 2f, 2.5f);
    }
}
