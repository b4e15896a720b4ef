using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Particles;

/// <summary>Building blocks of particle effects: systems placed under an effect, and the curves effects share.</summary>
internal static class ParticleKit
{
    /// <summary>A particle system on a new object under <paramref name="parent"/>, set up by <paramref name="configure"/>.</summary>
    public static ParticleSystem System(Transform parent, string name, Action<ParticleSystem> configure, Vector3 at = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go.AddComponent(configure);
    }

    /// <summary>The object a pooled effect is: its root, under the templates, carrying its main system.</summary>
    public static ParticleSystem Root(Transform templates, string name, Action<ParticleSystem> configure) =>
        System(templates, name, configure);

    /// <summary>Full size, shrinking away over the last third of the life.</summary>
    public static AnimationCurve ShrinkAtEnd() => new(new Keyframe(0f, 1f), new Keyframe(0.65f, 1f), new Keyframe(1f, 0f));

    /// <summary>Swells in quickly, then dwindles.</summary>
    public static AnimationCurve PopInAndOut() => new(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(1f, 0f));

    /// <summary>Grows from <paramref name="start"/> to 1 over the life.</summary>
    public static AnimationCurve Grow(float start) => AnimationCurve.Linear(0f, start, 1f, 1f);
}
