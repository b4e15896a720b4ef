namespace Shoreline.Engine.Audio;

/// <summary>A bus of a mixer: sources routed to it are scaled by its level and by its parents'.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own level in decibels (0 is unchanged).</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>The linear gain a source routed here gets from this group and every group above it.</summary>
    public float Gain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= Decibels.ToGain(g.VolumeDb);
            return gain;
        }
    }

    public override string ToString() => Name;
}
