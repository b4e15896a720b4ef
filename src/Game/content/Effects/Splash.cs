/*
 * Builds the template for something hitting the water. The droplets are the root system, with foam
 * and ripple as children, and the component on the root also names the sound to play. All three
 * simulate in world space, so the splash stays at the point of impact.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Particles;

/// <summary>Where something meets the water: droplets thrown up and falling back, foam, and a ripple spreading on the surface.</summary>
internal static class Splash
{
    public static readonly Color Droplet = Color.FromHex("#E8FAFF");
    public static readonly Color Spray = Color.FromHex("#9FE3F0");
    /// <summary>
    /// Set by the ripple, the slowest part: its second ring starts at 0.2 s and lives 0.9 s, ending
    /// at 1.1 s. The droplets are done by 0.88 s.
    /// </summary>
    public const float LifeTime = 1.2f;
    /// <summary>
    /// An audio id, separate from EffectIds.Splash although the text is the same; changing one does
    /// not change the other.
    /// </summary>
    public const string AudioId = "splash";

    public static PlayablePooledParticleWithAudio Build(Transform templates)
    {
        var drops = ParticleKit.Root(templates, "Splash", s =>
        {
            s.Main.Duration = 0.2f;
            s.Main.StartLifetime = new ParticleRange(0.5f, 0.8f);
            s.Main.StartSpeed = new ParticleRange(2.5f, 4.2f);
            s.Main.StartSize = new ParticleRange(0.12f, 0.2f);
            s.Main.StartColor = new ParticleColorRange(Droplet, Spray);
            s.Main.GravityModifier = 1.1f;
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Main.MaxParticles = 32;
            s.Shape.Kind = ParticleShapeKind.Cone;
            s.Shape.Radius = 0.25f;
            s.Shape.Angle = 30f;
            s.Emission.SetBursts(new ParticleBurst(0f, 16), new ParticleBurst(0.08f, 6));
            s.OverLifetime.Size = ParticleKit.ShrinkAtEnd();
            s.Look.Sprite = ParticleSprite.Disc;
        });
        var root = drops.Transform;
        ParticleKit.System(root, "Foam", s =>
        {
            s.Main.Duration = 0.2f;
            s.Main.StartLifetime = new ParticleRange(0.5f, 0.7f);
            s.Main.StartSpeed = new ParticleRange(0.4f, 1f);
            s.Main.StartSize = new ParticleRange(0.35f, 0.55f);
            s.Main.StartColor = BeachPalette.Foam.WithAlpha(0.8f);
            s.Main.Drag = 3f;
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Main.MaxParticles = 12;
            s.Shape.Kind = ParticleShapeKind.Hemisphere;
            s.Shape.Radius = 0.2f;
            s.Emission.SetBursts(new ParticleBurst(0f, 6));
            s.OverLifetime.Size = ParticleKit.Grow(0.5f);
            s.OverLifetime.Color = ParticleGradient.FadeOut(0.7f);
        });
        ParticleKit.System(root, "Ripple", s =>
        {
            s.Main.Duration = 0.3f;
            s.Main.StartLifetime = 0.9f;
            s.Main.StartSpeed = 0f;
            s.Main.StartSize = 1.8f;
            s.Main.StartColor = BeachPalette.Foam;
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Main.MaxParticles = 4;
            s.Shape.Kind = ParticleShapeKind.Point;
            // Two rings follow each other outwards. Each grows from 0.2 of its size to all of it,
            // 0.36 to 1.8, so the first is already about 0.68 across when the second appears
            // inside it.
            s.Emission.SetBursts(new ParticleBurst(0f, 1), new ParticleBurst(0.2f, 1));
            s.OverLifetime.Size = ParticleKit.Grow(0.2f);
            s.OverLifetime.Color = ParticleGradient.FadeOut();
            s.Look.Mode = ParticleRenderMode.Horizontal;
            // The ring lies flat and is lifted by 0.03 so that it doesn't share a plane with the
            // surface and flicker against it.
            s.Look.Sprite = ParticleSprite.Ring;
        }, at: new Vector3(0f, 0.03f, 0f));
        return drops.GameObject.AddComponent<PlayablePooledParticleWithAudio>(p =>
        {
            p._lifeTime = LifeTime;
            p.particles = drops;
            p._playableAudioId = AudioId;
        });
    }
}
