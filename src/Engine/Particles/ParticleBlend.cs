namespace Shoreline.Engine.Particles;

/// <summary>How particles mix with what is behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Covers what is behind as much as its alpha says.</summary>
    Alpha,
    /// <summary>Adds its light to what is behind (glows, sparkles).</summary>
    Additive,
}
