/*
 * Builds the template for one footstep's dust: a single particle system under the templates
 * object, with the pooled playable component added to that same object. LevelEffects registers the
 * result under EffectIds.DustPuff, and the pool plays copies of it.
 */
using Shoreline.Engine;
using Shoreline.Engine.Particles;

/// <summary>A foot on the sand: a few soft puffs of sand that swell, slow down and fade where they were kicked up.</summary>
internal static class DustPuff
{
    public static readonly Color Dust = Color.FromHex("#C9A66B");
    public static readonly Color PaleDust = Color.FromHex("#E2C893");
    /// <summary>
    /// Has to outlast the slowest puff: all six start at 0 s and live at most 0.7 s, which leaves
    /// 0.1 s to spare.
    /// </summary>
    public const float LifeTime = 0.8f;

    public static PlayablePooledParticleSystem Build(Transform templates)
    {
        var puffs = ParticleKit.Root(templates, "Dust Puff", s =>
        {
            s.Main.Duration = 0.1f;
            s.Main.StartLifetime = new ParticleRange(0.45f, 0.7f);
            s.Main.StartSpeed = new ParticleRange(0.4f, 1f);
            s.Main.StartSize = new ParticleRange(0.25f, 0.4f);
            s.Main.StartRotation = new ParticleRange(0f, 360f);
            s.Main.StartColor = new ParticleColorRange(Dust.WithAlpha(0.9f), PaleDust.WithAlpha(0.8f));
            s.Main.Drag = 3f;
            // Slightly negative gravity makes the dust float up instead of settling.
            s.Main.GravityModifier = -0.03f;
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Main.MaxParticles = 10;
            s.Shape.Kind = ParticleShapeKind.Hemisphere;
            s.Shape.Radius = 0.12f;
            s.Emission.SetBursts(new ParticleBurst(0f, 6));
            s.OverLifetime.Size = ParticleKit.Grow(0.5f);
            s.OverLifetime.Color = ParticleGradient.FadeOut(0.8f);
        });
        return puffs.GameObject.AddComponent<PlayablePooledParticleSystem>(p =>
        {
            p._lifeTime = LifeTime;
            p.particles = puffs;
        });
    }
}
