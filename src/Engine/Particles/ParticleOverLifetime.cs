using Shoreline.Engine.Animation;

namespace Shoreline.Engine.Particles;

/// <summary>How a particle's look changes as it ages, over its normalized age 0..1.</summary>
[Serializable]
public sealed class ParticleOverLifetime
{
    /// <summary>Multiplies the start colour; none keeps it.</summary>
    public ParticleGradient? Color { get; set; }

    /// <summary>Multiplies the start size; none keeps it.</summary>
    public AnimationCurve? Size { get; set; }
}
