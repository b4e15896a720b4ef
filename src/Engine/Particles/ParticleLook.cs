using System.Numerics;

namespace Shoreline.Engine.Particles;

/// <summary>How the host draws a system's particles.</summary>
[Serializable]
public sealed class ParticleLook
{
    public ParticleRenderMode Mode { get; set; } = ParticleRenderMode.Billboard;

    public ParticleSprite Sprite { get; set; } = ParticleSprite.Soft;

    /// <summary>Mesh mode: the primitive each particle is.</summary>
    public PrimitiveShape MeshShape { get; set; } = PrimitiveShape.Box;

    /// <summary>Mesh mode: the primitive's proportions at size 1 (a coin is a flat cylinder).</summary>
    public Vector3 MeshScale { get; set; } = Vector3.One;

    /// <summary>Mesh mode: shaded by the sun; otherwise drawn in flat colour.</summary>
    public bool Lit { get; set; } = true;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Hidden systems still simulate.</summary>
    public bool Visible { get; set; } = true;
}
