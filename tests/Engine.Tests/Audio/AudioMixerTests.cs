/*
 * Checks that mixer levels set in decibels through exposed names become linear gains, that nested
 * groups multiply, and that unknown or duplicate names are refused.
 */
using Shoreline.Engine.Audio;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Fact]
    public void Exposed_levels_set_their_group_and_nested_groups_multiply()
    {
        var mixer = new AudioMixer();
        var sfx = mixer.AddGroup("SFX");
        var steps = mixer.AddGroup("Steps", sfx);
        mixer.ExposeVolume("SFX", sfx);
        mixer.ExposeVolume("Master", mixer.Master);

        Assert.True(mixer.SetFloat("SFX", -6f));
        Assert.True(mixer.SetFloat("Master", -6f));
        // Multiplying gains is adding decibels: Steps has no cut of its own, so SFX and Master
        // give -6 - 6 = -12 dB, a gain of about 0.25.
        Assert.Equal(Decibels.ToGain(-12f), steps.Gain, 4);
        Assert.True(mixer.GetFloat("SFX", out float level));
        Assert.Equal(-6f, level);

        mixer.SetFloat("SFX", -200f);
        Assert.True(mixer.GetFloat("SFX", out level));
        // A level below the floor is stored as the floor, and its gain is exactly 0 rather than a
        // tiny remainder.
        Assert.Equal(Decibels.Silent, level);
        Assert.Equal(0f, steps.Gain);
    }

    [Fact]
    public void A_name_the_mixer_does_not_expose_is_refused_with_a_warning()
    {
        var world = TestWorld.Create();
        var mixer = new AudioMixer { Name = "game" };
        Assert.False(mixer.SetFloat("Music", 0f));
        Assert.False(mixer.GetFloat("Music", out _));
        Assert.Contains(world.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Music'"));
        // Master exists from construction, so its name is already taken.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Master"));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-100f, 0f)]
    public void Decibels_become_gains(float decibels, float gain) => Assert.Equal(gain, Decibels.ToGain(decibels), 5);
}
