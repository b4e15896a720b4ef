namespace Shoreline.Engine.Particles;

/// <summary>The picture a sprite particle shows; the host draws each as a white mask tinted by the particle's colour.</summary>
public enum ParticleSprite
{
    /// <summary>A round blob with soft edges (dust, mist, foam).</summary>
    Soft,
    /// <summary>A round dot with a crisp edge (droplets, confetti dots).</summary>
    Disc,
    /// <summary>A thin circle (ripples, shock rings).</summary>
    Ring,
    /// <summary>A four-pointed twinkle (sparkles, shine).</summary>
    Star,
}
