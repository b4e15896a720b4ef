/*
 * Checks the arithmetic of placing a sound: loudness by distance, pan by direction, and Voice,
 * which mixes both into voice settings by spatial blend. The calls take plain values, so no world
 * or device is needed.
 */
using System.Numerics;
using Shoreline.Engine.Audio;

namespace Shoreline.Engine.Tests.Audio;

public class SpatialMixTests
{
    /// <summary>
    /// With a minimum of 10 and a maximum of 50, the row at 20 expects 10 / 20 = 0.5 times 1 -
    /// 0.0625, which is 0.46875; 0.0625 equals the square of (20 - 10) / (50 - 10).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(20f, 0.5f * (1f - 0.0625f))]
    [InlineData(50f, 0f)]
    [InlineData(80f, 0f)]
    public void Loudness_is_full_up_close_falls_off_and_is_gone_at_the_maximum(float distance, float expected) =>
        Assert.Equal(expected, SpatialMix.Attenuation(distance, 10f, 50f), 4);

    [Fact]
    public void Loudness_falls_steadily_with_distance()
    {
        float last = 1f;
        for (float d = 10f; d <= 50f; d += 2.5f)
        {
            float now = SpatialMix.Attenuation(d, 10f, 50f);
            Assert.True(now <= last, $"louder at {d} than before");
            last = now;
        }
    }

    /// <summary>
    /// The sound is 2 units above the listener in all rows, and the diagonal row still expects
    /// 0.7071, the sine of 45 degrees, so height does not weaken the pan.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f)]
    [InlineData(-5f, 0f, -1f)]
    [InlineData(0f, 5f, 0f)]
    [InlineData(0f, -5f, 0f)]
    [InlineData(3f, 3f, 0.7071f)]
    public void A_sound_pans_to_the_side_it_is_on_as_the_listener_faces(float x, float z, float side) =>
        Assert.Equal(side * SpatialMix.PanWidth, SpatialMix.Pan(new Vector3(x, 2f, z), Vector3.Zero, Quaternion.Identity), 3);

    [Fact]
    public void A_turned_listener_hears_the_world_turned()
    {
        // Turned to face +X, the listener has -Z on its right and +Z on its left.
        var facingX = MathUtil.FromEuler(0f, 90f, 0f);
        Assert.Equal(SpatialMix.PanWidth, SpatialMix.Pan(new Vector3(0f, 0f, -5f), Vector3.Zero, facingX), 3);
        Assert.Equal(-SpatialMix.PanWidth, SpatialMix.Pan(new Vector3(0f, 0f, 5f), Vector3.Zero, facingX), 3);
    }

    [Fact]
    public void A_flat_sound_or_one_without_a_listener_plays_as_it_is()
    {
        var far = new Vector3(100f, 0f, 0f);
        // Blend 0 and a missing listener each leave volume and pitch alone, though the sound is
        // beyond the maximum distance.
        Assert.Equal(new AudioVoiceSettings(0.7f, 1.2f, 0f), SpatialMix.Voice(0.7f, 1.2f, 0f, far, 1f, 50f, true, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(new AudioVoiceSettings(0.7f, 1.2f, 0f), SpatialMix.Voice(0.7f, 1.2f, 1f, far, 1f, 50f, false, Vector3.Zero, Quaternion.Identity));
        // At 100 units the attenuation is 0, so half blend gives half of the flat volume, and the
        // full right pan is halved as well.
        var half = SpatialMix.Voice(1f, 1f, 0.5f, far, 1f, 50f, true, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(0.5f, half.Volume, 4);
        Assert.Equal(0.5f * SpatialMix.PanWidth, half.Pan, 4);
    }
}
