using Shoreline.Engine.Particles;

/// <summary>A pooled particle effect: playing it starts its particles (and the systems below them).</summary>
public class PlayablePooledParticleSystem : PlayablePooledObject
{
    internal ParticleSystem particles = null!;

    public override void Play() => particles.Play();
}
