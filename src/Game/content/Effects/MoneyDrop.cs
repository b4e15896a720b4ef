/*
 * Builds the template for a bill reaching a collector. A soft puff is the root system and the
 * tumbling scraps are its child, so the pool copies both together. Both simulate in world space,
 * so particles already out stay where the bill landed even if the object moves. The counts are
 * small, as LevelEffects lets up to 16 of these be pooled.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Particles;

/// <summary>A bill landing in a collector: a small white puff and a few green scraps hopping out.</summary>
internal static class MoneyDrop
{
    /// <summary>
    /// Outlasts both systems: the puff is gone by 0.45 s and the last scrap by 0.6 s.
    /// </summary>
    public const float LifeTime = 0.8f;

    public static PlayablePooledParticleSystem Build(Transform templates)
    {
        var puff = ParticleKit.Root(templates, "Money Drop", s =>
        {
            s.Main.Duration = 0.1f;
            s.Main.StartLifetime = new ParticleRange(0.3f, 0.45f);
            s.Main.StartSpeed = new ParticleRange(0.6f, 1.2f);
            s.Main.StartSize = new ParticleRange(0.2f, 0.3f);
            s.Main.StartColor = BeachPalette.White.WithAlpha(0.8f);
            s.Main.Drag = 4f;
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Main.MaxParticles = 8;
            s.Shape.Kind = ParticleShapeKind.Hemisphere;
            s.Shape.Radius = 0.1f;
            s.Emission.SetBursts(new ParticleBurst(0f, 4));
            s.OverLifetime.Size = ParticleKit.Grow(0.4f);
            s.OverLifetime.Color = ParticleGradient.FadeOut(0.7f);
        });
        // Placed under the puff's transform, not under the templates, or the scraps would be left
        // out of the copies.
        ParticleKit.System(puff.Transform, "Scraps", s =>
        {
            s.Main.Duration = 0.1f;
            s.Main.StartLifetime = new ParticleRange(0.4f, 0.6f);
            s.Main.StartSpeed = new ParticleRange(1.5f, 2.5f);
            s.Main.StartSize = new ParticleRange(0.1f, 0.14f);
            s.Main.AngularVelocity = new ParticleRange(300f, 600f);
            s.Main.StartColor = new ParticleColorRange(BillLook.Green.Paper, BillLook.Green.Band);
            s.Main.GravityModifier = 1f;
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Main.MaxParticles = 6;
            s.Shape.Kind = ParticleShapeKind.Cone;
            s.Shape.Radius = 0.05f;
            s.Shape.Angle = 40f;
            s.Emission.SetBursts(new ParticleBurst(0f, 3));
            s.OverLifetime.Size = ParticleKit.ShrinkAtEnd();
            s.Look.Mode = ParticleRenderMode.Mesh;
            // Squashes the mesh into a thin slab half as wide as it is long, so each scrap reads
            // as a piece of a note.
            s.Look.MeshScale = new Vector3(1f, 0.08f, 0.5f);
        });
        return puff.GameObject.AddComponent<PlayablePooledParticleSystem>(p =>
        {
            p._lifeTime = LifeTime;
            p.particles = puff;
        });
    }
}
