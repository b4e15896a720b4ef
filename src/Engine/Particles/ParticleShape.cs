using System.Numerics;

namespace Shoreline.Engine.Particles;

/// <summary>Where particles are born, in the emitter's space, and the direction their start speed points.</summary>
[Serializable]
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;

    /// <summary>Radius of the ball, disc or ring.</summary>
    public float Radius { get; set; } = 0.1f;

    /// <summary>1 fills the shape, 0 uses only its surface or rim; in between a shell that thick.</summary>
    public float RadiusThickness { get; set; } = 1f;

    /// <summary>Cone: degrees the outermost particles lean away from straight up.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Circle: the part of the ring used, degrees from +X towards +Z.</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>Box: full size along each axis.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Shift of the whole shape from the emitter's origin.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>0 keeps the shape's direction, 1 points every particle anywhere; in between a blend.</summary>
    public float RandomizeDirection { get; set; }

    /// <summary>A birth place and unit direction in the emitter's space.</summary>
    internal void Sample(ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Sphere:
            case ParticleShapeKind.Hemisphere:
            {
                direction = random.OnUnitSphere();
                if (Kind == ParticleShapeKind.Hemisphere) direction.Y = MathF.Abs(direction.Y);
                position = direction * Radius * Shell(MathF.Cbrt(random.Value()));
                break;
            }
            case ParticleShapeKind.Cone:
            {
                float a = random.Value() * MathF.Tau;
                float t = Radius > MathUtil.Epsilon ? Shell(MathF.Sqrt(random.Value())) : MathF.Sqrt(random.Value());
                var radial = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                position = radial * Radius * t;
                float lean = Angle * MathUtil.Deg2Rad * t;
                direction = radial * MathF.Sin(lean) + Vector3.UnitY * MathF.Cos(lean);
                break;
            }
            case ParticleShapeKind.Circle:
            {
                float a = random.Value() * Arc * MathUtil.Deg2Rad;
                var radial = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                position = radial * Radius * Shell(MathF.Sqrt(random.Value()));
                direction = radial;
                break;
            }
            case ParticleShapeKind.Box:
            {
                var s = BoxSize;
                position = new Vector3(random.Range(-0.5f, 0.5f) * s.X, random.Range(-0.5f, 0.5f) * s.Y, random.Range(-0.5f, 0.5f) * s.Z);
                direction = Vector3.UnitY;
                break;
            }
            default:
                position = Vector3.Zero;
                direction = random.OnUnitSphere();
                break;
        }
        position += Offset;
        if (RandomizeDirection > 0f)
        {
            var blended = Vector3.Lerp(direction, random.OnUnitSphere(), MathUtil.Clamp01(RandomizeDirection));
            float length = blended.Length();
            direction = length > MathUtil.Epsilon ? blended / length : direction;
        }
    }

    /// <summary>Maps an even 0..1 spread onto the shell between the rim and the thickness asked for.</summary>
    private float Shell(float t) => 1f - MathUtil.Clamp01(RadiusThickness) * (1f - t);
}
