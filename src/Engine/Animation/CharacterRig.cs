using System.Numerics;

namespace Shoreline.Engine.Animation;

/// <summary>
/// Names the limbs of a character built from shapes, so the poser can move them. Rest poses are
/// taken at creation; every pose is applied on top of them, never accumulated.
/// </summary>
public sealed class CharacterRig : Component
{
    public Transform? Body { get; set; }
    public Transform? Head { get; set; }
    public Transform? LegLeft { get; set; }
    public Transform? LegRight { get; set; }
    public Transform? ArmLeft { get; set; }
    public Transform? ArmRight { get; set; }

    internal readonly Rest[] RestPoses = new Rest[6];

    internal struct Rest
    {
        public Vector3 Position;
        public Quaternion Rotation;
    }

    protected internal override void Awake() => CaptureRest();

    /// <summary>Takes the limbs' current local poses as the rest pose.</summary>
    public void CaptureRest()
    {
        for (int i = 0; i < RestPoses.Length; i++)
        {
            var t = Limb((CharacterLimb)i);
            RestPoses[i] = t is null ? default : new Rest { Position = t.LocalPosition, Rotation = t.LocalRotation };
        }
    }

    public Transform? Limb(CharacterLimb limb) => limb switch
    {
        CharacterLimb.Body => Body,
        CharacterLimb.Head => Head,
        CharacterLimb.LegLeft => LegLeft,
        CharacterLimb.LegRight => LegRight,
        CharacterLimb.ArmLeft => ArmLeft,
        CharacterLimb.ArmRight => ArmRight,
        _ => null,
    };

    /// <summary>Places a limb at its rest pose moved by <paramref name="offset"/> and turned by <paramref name="eulerDegrees"/>.</summary>
    internal void Apply(CharacterLimb limb, Vector3 offset, Vector3 eulerDegrees)
    {
        var t = Limb(limb);
        if (t is null) return;
        ref readonly var rest = ref RestPoses[(int)limb];
        t.SetLocalPositionAndRotation(rest.Position + offset, rest.Rotation * MathUtil.FromEuler(eulerDegrees));
    }
}

public enum CharacterLimb
{
    Body,
    Head,
    LegLeft,
    LegRight,
    ArmLeft,
    ArmRight,
}
