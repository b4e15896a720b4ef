using System.Numerics;

namespace Shoreline.Engine.Particles;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space (its own space
/// when it simulates locally, else the world's); the colour and size it shows also depend on its
/// age through the system's over-lifetime curves.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Degrees: about the view axis for sprites, about <see cref="Axis"/> for meshes.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity;

    /// <summary>Unit axis a mesh particle tumbles about.</summary>
    public Vector3 Axis;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? MathF.Min(1f, Age / Lifetime) : 1f;
}
