using System.Numerics;

namespace Shoreline.Engine.Animation;

/// <summary>The kinds of pose a character's animator state maps to.</summary>
public enum PoseKind
{
    Idle,
    Walk,
    Carry,
    Surf,
    Attack,
}

/// <summary>One frame's limb offsets, in degrees and metres, relative to the rest pose.</summary>
public struct PoseFrame
{
    public Vector3 BodyOffset;
    public Vector3 BodyEuler;
    public Vector3 HeadEuler;
    public Vector3 LegLeftEuler;
    public Vector3 LegRightEuler;
    public Vector3 ArmLeftEuler;
    public Vector3 ArmRightEuler;

    /// <summary>A blend of two poses: <paramref name="t"/> 0 is <paramref name="a"/>, 1 is <paramref name="b"/>.</summary>
    public static PoseFrame Lerp(in PoseFrame a, in PoseFrame b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new PoseFrame
        {
            BodyOffset = Vector3.Lerp(a.BodyOffset, b.BodyOffset, t),
            BodyEuler = Vector3.Lerp(a.BodyEuler, b.BodyEuler, t),
            HeadEuler = Vector3.Lerp(a.HeadEuler, b.HeadEuler, t),
            LegLeftEuler = Vector3.Lerp(a.LegLeftEuler, b.LegLeftEuler, t),
            LegRightEuler = Vector3.Lerp(a.LegRightEuler, b.LegRightEuler, t),
            ArmLeftEuler = Vector3.Lerp(a.ArmLeftEuler, b.ArmLeftEuler, t),
            ArmRightEuler = Vector3.Lerp(a.ArmRightEuler, b.ArmRightEuler, t),
        };
    }
}

/// <summary>
/// Procedural poses from an animator's state: a walk cycle whose swing follows speed, idle
/// breathing, arms forward to carry, a crouch with arms out to surf, an overhead swing to attack.
/// Pure math, so it is tested without a window.
/// </summary>
public static class CharacterPose
{
    /// <summary>Leg swing in degrees at full walking speed.</summary>
    public const float MaxLegSwing = 38f;

    /// <param name="phase">Walk/attack progress: the state's normalized time (0..1 per cycle).</param>
    /// <param name="speed">Walking speed in metres per second.</param>
    /// <param name="time">Seconds, for breathing.</param>
    public static PoseFrame Compute(PoseKind kind, float phase, float speed, float time, bool carrying)
    {
        var f = new PoseFrame();
        float breath = MathF.Sin(time * 2.4f);
        f.BodyOffset = new Vector3(0f, breath * 0.012f, 0f);
        f.ArmLeftEuler = new Vector3(0f, 0f, -3f * breath);
        f.ArmRightEuler = new Vector3(0f, 0f, 3f * breath);

        switch (kind)
        {
            case PoseKind.Walk:
            case PoseKind.Carry when speed > 0.1f:
            {
                float amount = MathUtil.Clamp01(speed / 4.5f);
                float s = MathF.Sin(phase * MathF.Tau);
                float swing = MaxLegSwing * amount;
                f.LegLeftEuler = new Vector3(swing * s, 0f, 0f);
                f.LegRightEuler = new Vector3(-swing * s, 0f, 0f);
                f.ArmLeftEuler = new Vector3(-swing * 0.8f * s, 0f, 0f);
                f.ArmRightEuler = new Vector3(swing * 0.8f * s, 0f, 0f);
                f.BodyOffset = new Vector3(0f, MathF.Abs(MathF.Cos(phase * MathF.Tau)) * 0.06f * amount, 0f);
                f.BodyEuler = new Vector3(4f * amount, 0f, 0f);
                break;
            }
            case PoseKind.Surf:
                f.BodyOffset = new Vector3(0f, -0.18f, 0f);
                f.BodyEuler = new Vector3(10f, 0f, 0f);
                f.LegLeftEuler = new Vector3(-25f, 0f, -10f);
                f.LegRightEuler = new Vector3(25f, 0f, 10f);
                f.ArmLeftEuler = new Vector3(0f, 0f, -70f + 6f * breath);
                f.ArmRightEuler = new Vector3(0f, 0f, 70f - 6f * breath);
                break;
            case PoseKind.Attack:
            {
                // Wind up over the first third, strike down over the rest.
                float windUp = MathUtil.Clamp01(phase * 3f);
                float strike = MathUtil.Clamp01((phase - 0.33f) / 0.67f);
                float angle = -150f * windUp + 190f * strike;
                f.ArmRightEuler = new Vector3(angle, 0f, 0f);
                f.BodyEuler = new Vector3(0f, -15f * windUp + 25f * strike, 0f);
                break;
            }
        }

        if (carrying || kind == PoseKind.Carry)
        {
            // Arms out front holding the stack, whatever the legs do.
            f.ArmLeftEuler = new Vector3(-80f, 0f, 8f);
            f.ArmRightEuler = new Vector3(-80f, 0f, -8f);
        }
        return f;
    }
}
