namespace Shoreline.Engine.Particles;

/// <summary>What each particle is drawn as.</summary>
public enum ParticleRenderMode
{
    /// <summary>A sprite that always faces the camera.</summary>
    Billboard,
    /// <summary>A sprite lying flat, facing up (ripples, rings on the sand).</summary>
    Horizontal,
    /// <summary>A small primitive shape that tumbles (coins, bill scraps, pebbles).</summary>
    Mesh,
}
