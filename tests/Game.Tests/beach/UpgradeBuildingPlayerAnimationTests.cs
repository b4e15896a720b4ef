/*
 * Checks that AnimatePlayer blends position and rotation side by side, by sampling the player
 * midway and again after the duration has run out.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Beach;

public class UpgradeBuildingPlayerAnimationTests
{
    [Fact]
    public void The_player_is_moved_and_turned_onto_the_align_point_together_over_the_duration()
    {
        var world = TestWorld.Create();
        var align = BeachFixture.Point("align", new Vector3(4f, 0f, 2f));
        align.Rotation = MathUtil.FromEuler(0f, 90f, 0f);
        var animation = new GameObject("upgrade").AddComponent<UpgradeBuildingPlayerAnimation>(a =>
        {
            a._alignTransform = align;
            a._duration = 1f;
        });
        var player = BeachFixture.Placed("player", Vector3.Zero);
        world.Step(frames: 1);

        animation.AnimatePlayer(player);
        world.StepSeconds(0.5f);
        var halfway = player.Transform.Position;
        float turnedHalfway = Quaternion.Dot(player.Transform.Rotation, align.Rotation);
        // Brings the total to 1.1 s, just past the 1 s duration.
        world.StepSeconds(0.6f);

        Assert.InRange(halfway.X, 0.5f, 3.5f);
        // The dot of two rotations is the cosine of half the angle between them: 0.707 at the
        // start (90 degrees apart), about 0.924 at 45 degrees, 1 when aligned.
        Assert.InRange(MathF.Abs(turnedHalfway), 0.75f, 0.999f);
        Assert.True(Vector3.Distance(player.Transform.Position, align.Position) < 1e-3f);
        Assert.True(MathF.Abs(Quaternion.Dot(player.Transform.Rotation, align.Rotation)) > 0.9999f);
    }
}
