/*
 * Builds the template for the celebration at an unlock. Warm confetti is the root system, and cool
 * confetti, a ground ring and a white puff are its children. Both confetti systems go through one
 * setup method and differ only in their colours. The component on the root holds the warm system
 * and the id of the sound.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Particles;

/// <summary>Something just unlocked: confetti in the beach's colours bursts up and flutters down, a ring spreads on the ground, and a puff pops.</summary>
internal static class UnlockPop
{
    /// <summary>
    /// Long enough for the confetti, whose longest pieces live 1.6 s; the ring and the puff end by
    /// 0.7 s and 0.6 s.
    /// </summary>
    public const float LifeTime = 2f;
    public const string AudioId = "pop";

    public static PlayablePooledParticleWithAudio Build(Transform templates)
    {
        var warm = ParticleKit.Root(templates, "Unlock Pop", s => Confetti(s, BeachPalette.Coral, BeachPalette.Sunny));
        var root = warm.Transform;
        // A colour range takes two ends, so a second system supplies the teal and lilac pair. The
        // two bursts start together and give 28 pieces in all.
        ParticleKit.System(root, "Cool Confetti", s => Confetti(s, BeachPalette.Teal, BeachPalette.Lilac));
        ParticleKit.System(root, "Ring", s =>
        {
            s.Main.Duration = 0.2f;
            s.Main.StartLifetime = 0.7f;
            s.Main.StartSpeed = 0f;
            s.Main.StartSize = 4f;
            s.Main.StartColor = BeachPalette.White.WithAlpha(0.9f);
            s.Main.MaxParticles = 2;
            s.Shape.Kind = ParticleShapeKind.Point;
            s.Emission.SetBursts(new ParticleBurst(0f, 1));
            // The ring opens from 0.6 to its full size of 4 while it fades.
            s.OverLifetime.Size = ParticleKit.Grow(0.15f);
            s.OverLifetime.Color = ParticleGradient.FadeOut();
            s.Look.Mode = ParticleRenderMode.Horizontal;
            s.Look.Sprite = ParticleSprite.Ring;
        }, at: new Vector3(0f, 0.05f, 0f));
        ParticleKit.System(root, "Puff", s =>
        {
            s.Main.Duration = 0.2f;
            s.Main.StartLifetime = new ParticleRange(0.4f, 0.6f);
            s.Main.StartSpeed = new ParticleRange(1f, 2f);
            s.Main.StartSize = new ParticleRange(0.5f, 0.8f);
            s.Main.StartColor = BeachPalette.White.WithAlpha(0.75f);
            s.Main.Drag = 4f;
            s.Main.MaxParticles = 12;
            s.Shape.Kind = ParticleShapeKind.Hemisphere;
            s.Shape.Radius = 0.4f;
            s.Emission.SetBursts(new ParticleBurst(0f, 8));
            s.OverLifetime.Size = ParticleKit.Grow(0.4f);
            s.OverLifetime.Color = ParticleGradient.FadeOut(0.8f);
        }, at: new Vector3(0f, 0.3f, 0f));
        return warm.GameObject.AddComponent<PlayablePooledParticleWithAudio>(p =>
        {
            p._lifeTime = LifeTime;
            p.particles = warm;
            p._playableAudioId = AudioId;
        });
    }

    /// <summary>
    /// Sets up one confetti system with colours between the two given. It changes the system passed
    /// in, so an edit here alters the warm and cool halves alike.
    /// </summary>
    private static void Confetti(ParticleSystem s, Color a, Color b)
    {
        s.Main.Duration = 0.2f;
        s.Main.StartLifetime = new ParticleRange(1.1f, 1.6f);
        s.Main.StartSpeed = new ParticleRange(4f, 6.5f);
        s.Main.StartSize = new ParticleRange(0.12f, 0.18f);
        s.Main.AngularVelocity = new ParticleRange(240f, 720f);
        s.Main.StartColor = new ParticleColorRange(a, b);
        s.Main.GravityModifier = 0.6f;
        // Drag takes the speed off the fast launch, and with the reduced gravity the pieces
        // flutter down instead of dropping.
        s.Main.Drag = 1.6f;
        s.Main.SimulationSpace = ParticleSimulationSpace.World;
        s.Main.MaxParticles = 24;
        s.Shape.Kind = ParticleShapeKind.Cone;
        s.Shape.Radius = 0.4f;
        s.Shape.Angle = 35f;
        s.Emission.SetBursts(new ParticleBurst(0f, 14));
        // Pieces keep full size for 65% of their life, about 1.04 s for one living 1.6 s, then
        // shrink to nothing.
        s.OverLifetime.Size = ParticleKit.ShrinkAtEnd();
        s.Look.Mode = ParticleRenderMode.Mesh;
        s.Look.MeshScale = new Vector3(1f, 0.12f, 0.6f);
        s.Look.Lit = false;
    }
}
