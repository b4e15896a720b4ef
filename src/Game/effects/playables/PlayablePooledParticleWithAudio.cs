/// <summary>A pooled particle effect with a sound played where it plays.</summary>
public class PlayablePooledParticleWithAudio : PlayablePooledParticleSystem
{
    internal string _playableAudioId = "";

    public override void Play()
    {
        base.Play();
        PlayableSounds.PlayAtPosition(_playableAudioId, Transform.Position);
    }
}
