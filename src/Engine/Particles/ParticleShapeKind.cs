namespace Shoreline.Engine.Particles;

/// <summary>Where in the emitter's space particles are born and which way they set off.</summary>
public enum ParticleShapeKind
{
    /// <summary>At the emitter's origin, in any direction.</summary>
    Point,
    /// <summary>Inside a ball (or on its surface), heading outwards.</summary>
    Sphere,
    /// <summary>The upper half of a ball (+Y), heading outwards and up.</summary>
    Hemisphere,
    /// <summary>On a disc in the XZ plane, heading up (+Y) and spreading out to the cone's angle.</summary>
    Cone,
    /// <summary>On a ring or disc in the XZ plane, heading outwards along the ground.</summary>
    Circle,
    /// <summary>Inside a box, heading up (+Y).</summary>
    Box,
}
