namespace Shoreline.Engine.Audio;

/// <summary>The ears of the scene: positioned sounds are heard from here. Without one, the main camera listens.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => World.GetModule<AudioModule>().AddListener(this);

    protected internal override void OnDisable() => World.GetModule<AudioModule>().RemoveListener(this);
}
