using Shoreline.Engine;
using Shoreline.Engine.Audio;

/// <summary>
/// The audio service of the start scene: the audio manager with its 2D and 3D sources on the
/// sound-effect group, and the looping music on the music group, all under one object.
/// </summary>
internal static class AudioServiceBuilder
{
    public const string ObjectName = "Audio";

    /// <summary>Positioned sounds are heard in full up to about the camera's distance from the player.</summary>
    public const float SpatialMinDistance = 18f;
    public const float SpatialMaxDistance = 70f;
    public const float MusicVolume = 0.35f;

    public static AudioManager Build(Transform parent)
    {
        var root = new GameObject(ObjectName);
        root.Transform.SetParent(parent, worldPositionStays: false);
        var mixer = GameAudio.CreateMixer();
        var sfx = mixer.FindGroup(GameAudio.SfxGroup)!;

        var flat = Source(root.Transform, "2D Sounds", s => s.Output = sfx);
        var positioned = Source(root.Transform, "3D Sounds", s =>
        {
            s.Output = sfx;
            s.SpatialBlend = 1f;
            s.MinDistance = SpatialMinDistance;
            s.MaxDistance = SpatialMaxDistance;
        });
        Source(root.Transform, "Music", s =>
        {
            s.Output = mixer.FindGroup(GameAudio.MusicGroup);
            s.Clip = GameAudio.AllClips.Music;
            s.Loop = true;
            s.PlayOnAwake = true;
            s.Volume = MusicVolume;
        });

        return root.AddComponent<AudioManager>(m =>
        {
            m._database = GameAudio.CreateDatabase();
            m._audioSource2D = flat;
            m._audioSource3D = positioned;
            m._audioMixer = mixer;
            m._sfxDatabaseKey = SettingsKeys.Sound;
            m._musicDatabaseKey = SettingsKeys.Music;
            m._vibrationDatabaseKey = SettingsKeys.Vibration;
        });
    }

    private static AudioSource Source(Transform parent, string name, Action<AudioSource> configure)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent(configure);
    }
}
