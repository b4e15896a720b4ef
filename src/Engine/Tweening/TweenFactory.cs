/*
 * Starts tweens of arbitrary values that are read and written through delegates. Every To overload
 * forwards to one of two private Create methods, and its value type selects the ops struct that
 * does the arithmetic. Without a target the tween belongs to the current world's manager; with
 * one, the manager is looked up from the target, which is also handed to both delegates. Neither
 * delegate is called while the tween is being created.
 */
using System.Numerics;

namespace Shoreline.Engine.Tweening;

/// <summary>Generic value tweens in the current world, through a getter and a setter.</summary>
public readonly partial struct Tween
{
    /// <summary>
    /// A duration of 0 or less makes one instant loop: the first step renders fraction 1, which is
    /// the end value unless the easing says otherwise, and completes.
    /// </summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Create<float, FloatOps>(getter, setter, end, duration);
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Create<Vector2, Vector2Ops>(getter, setter, end, duration);
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Create<Vector3, Vector3Ops>(getter, setter, end, duration);
    /// <summary>
    /// Takes a rotation, not angles, so full extra spins cannot be expressed; tween a Vector3 of
    /// Euler angles for those.
    /// </summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) => Create<Quaternion, QuaternionOps>(getter, setter, end, duration);
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Create<Color, ColorOps>(getter, setter, end, duration);

    // With a target: it becomes the tween's target (kill by target, stop when destroyed), and static
    // accessor lambdas make the tween allocation-free.
    public static Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration) where TTarget : class => Create<TTarget, float, FloatOps>(target, getter, setter, end, duration);
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 end, float duration) where TTarget : class => Create<TTarget, Vector2, Vector2Ops>(target, getter, setter, end, duration);
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration) where TTarget : class => Create<TTarget, Vector3, Vector3Ops>(target, getter, setter, end, duration);
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Quaternion> getter, Action<TTarget, Quaternion> setter, Quaternion end, float duration) where TTarget : class => Create<TTarget, Quaternion, QuaternionOps>(target, getter, setter, end, duration);
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color end, float duration) where TTarget : class => Create<TTarget, Color, ColorOps>(target, getter, setter, end, duration);

    /// <summary>Kills every tween of <paramref name="target"/> in the current world; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => TweenManager.Current.KillTweensOf(target, complete);

    /// <summary>Reserves room in the current world for this many tweens and sequences.</summary>
    public static void SetCapacity(int tweens, int sequences) => TweenManager.Current.SetCapacity(tweens, sequences);

    private static Tween Create<T, TOps>(Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct
        where TOps : struct, ITweenValueOps<T>
    {
        // The checks come before the manager is asked for a tween, so a null delegate throws
        // without leaving a half-filled one running.
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        // No target is passed, so the liveness check has nothing to test: the tween keeps calling
        // its delegates even after an object they use is destroyed, until it completes or is
        // killed.
        var tween = TweenManager.Current.Create<DelegateValueTween<T, TOps>>(duration);
        tween.Getter = getter;
        tween.Setter = setter;
        tween.End = end;
        // The handle copies the tween's version now; a kill raises that version, which is how old
        // handles go stale.
        return new Tween(tween);
    }

    private static Tween Create<TTarget, T, TOps>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration)
        where TTarget : class
        where T : struct
        where TOps : struct, ITweenValueOps<T>
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = TweenManager.For(target).Create<TargetValueTween<TTarget, T, TOps>>(duration, target);
        // Holds the target as TTarget for the typed delegates, while the core's own Target is a
        // plain object used for liveness and kills.
        tween.Owner = target;
        tween.Getter = getter;
        tween.Setter = setter;
        tween.End = end;
        return new Tween(tween);
    }
}
