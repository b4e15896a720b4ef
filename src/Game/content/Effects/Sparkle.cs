/*
 * Builds the template for the shine over something cleaned. The stars are the root system and
 * carry the playable component, while a single large glow sits under them as a child. Both use the
 * same pop-in curve, so nothing appears or vanishes at full size.
 */
using Shoreline.Engine;
using Shoreline.Engine.Particles;

/// <summary>Something made clean: twinkles appear all over it, drift up and wink out, with a soft glow.</summary>
internal static class Sparkle
{
    public static readonly Color Shine = Color.FromHex("#FFE45C");
    public static readonly Color Sky = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Must cover the last star: the third burst comes at 0.3 s and its stars live up to 0.9 s, so
    /// they end by 1.2 s.
    /// </summary>
    public const float LifeTime = 1.4f;

    public static PlayablePooledParticleSystem Build(Transform templates)
    {
        var stars = ParticleKit.Root(templates, "Sparkle", s =>
        {
            s.Main.Duration = 0.5f;
            s.Main.StartLifetime = new ParticleRange(0.5f, 0.9f);
            s.Main.StartSpeed = new ParticleRange(0.2f, 0.7f);
            s.Main.StartSize = new ParticleRange(0.45f, 0.8f);
            s.Main.StartRotation = new ParticleRange(0f, 45f);
            s.Main.AngularVelocity = new ParticleRange(30f, 90f);
            s.Main.StartColor = new ParticleColorRange(Shine, Sky);
            s.Main.GravityModifier = -0.08f;
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Main.MaxParticles = 40;
            s.Shape.Kind = ParticleShapeKind.Sphere;
            s.Shape.Radius = 0.9f;
            // Three shrinking waves make the twinkles appear one after another instead of in a
            // single flash. Together they emit 24 stars, within the limit of 40.
            s.Emission.SetBursts(new ParticleBurst(0f, 10), new ParticleBurst(0.15f, 8), new ParticleBurst(0.3f, 6));
            s.OverLifetime.Size = ParticleKit.PopInAndOut();
            s.Look.Sprite = ParticleSprite.Star;
        });
        ParticleKit.System(stars.Transform, "Glow", s =>
        {
            s.Main.Duration = 0.3f;
            s.Main.StartLifetime = 0.7f;
            s.Main.StartSpeed = 0f;
            s.Main.StartSize = 2.2f;
            s.Main.StartColor = BeachPalette.White.WithAlpha(0.45f);
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Main.MaxParticles = 2;
            s.Shape.Kind = ParticleShapeKind.Point;
            s.Emission.SetBursts(new ParticleBurst(0f, 1));
            // The curve peaks at a fifth of the life, so the glow reaches its full 2.2 size after
            // 0.14 s and dwindles until 0.7 s.
            s.OverLifetime.Size = ParticleKit.PopInAndOut();
        });
        return stars.GameObject.AddComponent<PlayablePooledParticleSystem>(p =>
        {
            p._lifeTime = LifeTime;
            p.particles = stars;
        });
    }
}
