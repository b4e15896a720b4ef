namespace Shoreline.Engine.Audio;

/// <summary>
/// Groups under a master group, with named parameters exposed to code that set a group's level in
/// decibels ("SFX", "BGM"). Changes reach sounds that are already playing in the next frame.
/// </summary>
public sealed class AudioMixer : DataAsset
{
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;
    public IEnumerable<string> ExposedParameters => _exposed.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when none).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (FindGroup(name) is not null) throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'.", nameof(name));
        if (parent is not null && parent.Mixer != this) throw new ArgumentException($"Group '{parent.Name}' belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in _groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>Lets code set <paramref name="group"/>'s level through <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this) throw new ArgumentException($"Group '{group.Name}' belongs to another mixer.", nameof(group));
        if (!_exposed.TryAdd(parameter, group)) throw new ArgumentException($"Mixer '{Name}' already exposes '{parameter}'.", nameof(parameter));
    }

    /// <summary>Sets an exposed level in decibels, kept within -80..20; false (with a warning) for a name it does not expose.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_exposed.TryGetValue(parameter, out var group))
        {
            Log.Warning($"Audio mixer '{Name}' exposes no parameter '{parameter}'.");
            return false;
        }
        group.VolumeDb = float.IsNaN(decibels) ? 0f : Math.Clamp(decibels, Decibels.Silent, Decibels.Max);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        if (_exposed.TryGetValue(parameter, out var group))
        {
            decibels = group.VolumeDb;
            return true;
        }
        decibels = 0f;
        return false;
    }
}
