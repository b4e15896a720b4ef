/*
 * Starts tweens that move, turn, scale, punch or shake a transform, and kills those already aimed
 * at it. The starters choose a channel, axes and an end value, mostly through the private helpers
 * at the bottom; look-at and shake fill in their tween directly. In each case the manager of the
 * transform's world creates the tween with the transform as target, its fields are set, and a
 * handle is returned. The transform's position, rotation and scale are not read here: the tween
 * captures its start values when its timeline first renders, after any delay.
 */
using System.Numerics;

namespace Shoreline.Engine.Tweening;

/// <summary>Tweens of a transform; the transform is their target, so destroying its object stops them.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// With all axes set, Write skips the blend with the current value and overwrites the whole
    /// position, so a second position tween on a single axis would compete with this one.
    /// </summary>
    public static Tween TweenMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Vector(t, TransformChannel.Position, end, duration, AxisConstraint.All, snapping);

    /// <summary>
    /// The zeros for Y and Z never reach the transform: Capture swaps them for the start values,
    /// and Write blends in the current ones. From (2, 7, 1) with an end of 5 only X changes, so a
    /// TweenMoveY can run alongside.
    /// </summary>
    public static Tween TweenMoveX(this Transform t, float end, float duration, bool snapping = false) =>
        Vector(t, TransformChannel.Position, new Vector3(end, 0f, 0f), duration, AxisConstraint.X, snapping);

    public static Tween TweenMoveY(this Transform t, float end, float duration, bool snapping = false) =>
        Vector(t, TransformChannel.Position, new Vector3(0f, end, 0f), duration, AxisConstraint.Y, snapping);

    public static Tween TweenMoveZ(this Transform t, float end, float duration, bool snapping = false) =>
        Vector(t, TransformChannel.Position, new Vector3(0f, 0f, end), duration, AxisConstraint.Z, snapping);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Vector(t, TransformChannel.LocalPosition, end, duration, AxisConstraint.All, snapping);

    public static Tween TweenLocalMoveX(this Transform t, float end, float duration, bool snapping = false) =>
        Vector(t, TransformChannel.LocalPosition, new Vector3(end, 0f, 0f), duration, AxisConstraint.X, snapping);

    public static Tween TweenLocalMoveY(this Transform t, float end, float duration, bool snapping = false) =>
        Vector(t, TransformChannel.LocalPosition, new Vector3(0f, end, 0f), duration, AxisConstraint.Y, snapping);

    public static Tween TweenLocalMoveZ(this Transform t, float end, float duration, bool snapping = false) =>
        Vector(t, TransformChannel.LocalPosition, new Vector3(0f, 0f, end), duration, AxisConstraint.Z, snapping);

    /// <summary>Moves to a world position in <paramref name="count"/> hops of height <paramref name="power"/>.</summary>
    public static Tween TweenJump(this Transform t, Vector3 end, float power, int count, float duration, bool snapping = false) =>
        Jump(t, TransformChannel.Position, end, power, count, duration, snapping);

    /// <summary>
    /// The hop height is added to the Y of the local position, so under a tilted parent the hops
    /// tilt too.
    /// </summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 end, float power, int count, float duration, bool snapping = false) =>
        Jump(t, TransformChannel.LocalPosition, end, power, count, duration, snapping);

    /// <summary>Turns to world Euler angles (degrees), interpolating the angles: 720 on Y spins twice.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 eulerAngles, float duration) =>
        Vector(t, TransformChannel.EulerAngles, eulerAngles, duration, AxisConstraint.All, false);

    /// <summary>
    /// Because the angles are interpolated as plain numbers, a start that reads 350 on Y and an end
    /// of 10 turns back through 340 degrees; TweenLocalRotateTo would turn only 20.
    /// </summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 eulerAngles, float duration) =>
        Vector(t, TransformChannel.LocalEulerAngles, eulerAngles, duration, AxisConstraint.All, false);

    /// <summary>Turns to a world rotation the shortest way.</summary>
    public static Tween TweenRotateTo(this Transform t, Quaternion rotation, float duration) => Rotation(t, rotation, local: false, duration);

    public static Tween TweenLocalRotateTo(this Transform t, Quaternion rotation, float duration) => Rotation(t, rotation, local: true, duration);

    /// <summary>Turns to look at a world point; the axes in <paramref name="constraint"/> keep their Euler angle.</summary>
    public static Tween TweenLookAt(this Transform t, Vector3 point, float duration, AxisConstraint constraint = AxisConstraint.None, Vector3? up = null)
    {
        var tween = Manager(t).Create<TransformRotationTween>(duration, t);
        tween.Transform = t;
        // This flag makes Capture work out the end rotation itself, so End is left unset here.
        // Local also keeps its cleared value of false, which means the world rotation is turned.
        tween.LooksAtPoint = true;
        // The point is a fixed copy, not followed if something there moves. The direction is taken
        // from the transform's position when the tween starts; if the two practically coincide
        // then, the end equals the start and nothing turns.
        tween.LookPoint = point;
        tween.LookUp = up ?? Vector3.UnitY;
        tween.Constraint = constraint;
        return new Tween(tween);
    }

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Vector(t, TransformChannel.LocalScale, end, duration, AxisConstraint.All, false);

    /// <summary>
    /// The number is a final scale for all three axes, not a factor: (1, 2, 1) with an end of 3
    /// finishes at (3, 3, 3).
    /// </summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Springs the local scale out by <paramref name="punch"/> and back, in <paramref name="vibrato"/> swings.</summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TransformChannel.LocalScale, punch, duration, vibrato, elasticity, false);

    /// <summary>
    /// Each half-swing is lower than the last, and elasticity, clamped to 0..1, scales only the
    /// ones going backwards. With vibrato 4 and elasticity 0.5 the peaks are 1, -0.375, 0.5 and
    /// -0.125 times the punch.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false) =>
        Punch(t, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity, snapping);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis, <paramref name="vibrato"/> swings a second.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true, ShakeRandomnessMode mode = ShakeRandomnessMode.Full)
    {
        var tween = Manager(t).Create<TransformShakeTween>(duration, t);
        // The end is a placeholder, since Capture sets both Start and End to the current position
        // and then draws the offsets. It draws vibrato times duration of them, rounded, but at
        // least two: 10 a second over 0.5 seconds gives 5, fading as 1, 0.8, 0.6, 0.4, 0.2.
        tween.Setup(t, TransformChannel.LocalPosition, default, AxisConstraint.All, snapping);
        tween.Strength = strength;
        tween.Vibrato = vibrato;
        tween.Randomness = randomness;
        tween.FadeOut = fadeOut;
        tween.Mode = mode;
        return new Tween(tween);
    }

    /// <summary>
    /// Uses the same strength on every axis and leaves the mode at Full; pass a Vector3 strength to
    /// choose another mode.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Kills every tween whose target is this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Manager(t).KillTweensOf(t, complete);

    /// <summary>
    /// Goes by the transform's own world, not the current one, so starting and killing reach the
    /// same manager.
    /// </summary>
    private static TweenManager Manager(Transform t) => t.World.GetModule<TweenManager>();

    private static Tween Vector(Transform t, TransformChannel channel, Vector3 end, float duration, AxisConstraint axes, bool snapping)
    {
        var tween = Manager(t).Create<TransformVectorTween>(duration, t);
        // Setup must run before the first render, because Capture and Write use the transform,
        // channel and axes it stores.
        tween.Setup(t, channel, end, axes, snapping);
        return new Tween(tween);
    }

    private static Tween Jump(Transform t, TransformChannel channel, Vector3 end, float power, int count, float duration, bool snapping)
    {
        var tween = Manager(t).Create<TransformJumpTween>(duration, t);
        tween.Setup(t, channel, end, AxisConstraint.All, snapping);
        tween.Power = power;
        // Stored as given; Evaluate raises a count below 1 to one hop. With power 2 and count 2,
        // the eased fraction 0.25 is the top of the first hop, 2 above the line, and 0.5 is back
        // on it.
        tween.Count = count;
        return new Tween(tween);
    }

    private static Tween Punch(Transform t, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity, bool snapping)
    {
        var tween = Manager(t).Create<TransformPunchTween>(duration, t);
        // No end is needed: Capture makes the rest value both Start and End, and the punch is an
        // offset added to it.
        tween.Setup(t, channel, default, AxisConstraint.All, snapping);
        tween.Punch = punch;
        tween.Vibrato = vibrato;
        tween.Elasticity = elasticity;
        return new Tween(tween);
    }

    private static Tween Rotation(Transform t, Quaternion rotation, bool local, float duration)
    {
        var tween = Manager(t).Create<TransformRotationTween>(duration, t);
        tween.Transform = t;
        tween.Local = local;
        // LooksAtPoint is still false from the last clear, so Capture keeps this rotation instead
        // of computing one.
        tween.End = rotation;
        return new Tween(tween);
    }
}
