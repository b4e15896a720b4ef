/*
 * Builds the template played when money is picked up. The coins are the root system, and the bill
 * scraps and twinkles hang under it as children, so a copy of the root carries all three. The
 * pickup component sits on the root and receives the coin system, the money resource and the id of
 * the amount text, which is a separate pooled effect and not part of this hierarchy.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Particles;

/// <summary>
/// Money picked up: gold coins spin up out of the player's arms in two waves sized to the amount
/// (the picker sets both counts), with green bill scraps and a few twinkles, and the amount rises
/// beside the money icon. The burst rides along with the player.
/// </summary>
internal static class MoneyBurst
{
    public static readonly Color Gold = Color.FromHex("#F0A81C");
    public static readonly Color PaleGold = Color.FromHex("#FFD447");
    /// <summary>
    /// Covers the longest coin: one from the second wave starts at 0.12 s and lives up to 0.9 s, so
    /// it ends by 1.02 s. Raise this if the wave delay or the lifetimes grow past it.
    /// </summary>
    public const float LifeTime = 1.6f;

    public static PlayablePooledResourcePickup Build(Transform templates, Resource money)
    {
        var coins = ParticleKit.Root(templates, "Money Collect", s =>
        {
            s.Main.Duration = 0.5f;
            s.Main.StartLifetime = new ParticleRange(0.65f, 0.9f);
            s.Main.StartSpeed = new ParticleRange(3.4f, 5.4f);
            s.Main.StartSize = new ParticleRange(0.18f, 0.24f);
            s.Main.AngularVelocity = new ParticleRange(360f, 900f);
            s.Main.StartColor = new ParticleColorRange(Gold, PaleGold);
            s.Main.GravityModifier = 1.3f;
            // Well above the 6 + 4 coins set below, because the picker replaces those counts
            // according to the amount and larger sums need the room.
            s.Main.MaxParticles = 64;
            s.Shape.Kind = ParticleShapeKind.Cone;
            s.Shape.Radius = 0.15f;
            s.Shape.Angle = 45f;
            s.Emission.SetBursts(new ParticleBurst(0f, 6), new ParticleBurst(0.12f, 4));
            s.OverLifetime.Size = ParticleKit.ShrinkAtEnd();
            s.Look.Mode = ParticleRenderMode.Mesh;
            s.Look.MeshShape = PrimitiveShape.Cylinder;
            // Flattens the cylinder along its axis to 0.16 of its height, which turns it into a
            // coin.
            s.Look.MeshScale = new Vector3(1f, 0.16f, 1f);
        });
        var root = coins.Transform;
        ParticleKit.System(root, "Bill Scraps", s =>
        {
            s.Main.Duration = 0.3f;
            s.Main.StartLifetime = new ParticleRange(0.6f, 0.85f);
            s.Main.StartSpeed = new ParticleRange(2.2f, 3.6f);
            s.Main.StartSize = new ParticleRange(0.2f, 0.28f);
            s.Main.AngularVelocity = new ParticleRange(200f, 500f);
            s.Main.StartColor = new ParticleColorRange(BillLook.Green.Paper, BillLook.Green.Band);
            s.Main.GravityModifier = 0.7f;
            s.Main.Drag = 1.2f;
            s.Main.MaxParticles = 12;
            s.Shape.Kind = ParticleShapeKind.Cone;
            s.Shape.Radius = 0.1f;
            s.Shape.Angle = 55f;
            // The scraps leave 0.04 s after the first coins, and lighter gravity plus drag make
            // them flutter where the coins drop.
            s.Emission.SetBursts(new ParticleBurst(0.04f, 5));
            s.OverLifetime.Size = ParticleKit.ShrinkAtEnd();
            s.Look.Mode = ParticleRenderMode.Mesh;
            s.Look.MeshScale = new Vector3(1f, 0.08f, 0.5f);
        });
        ParticleKit.System(root, "Twinkles", s =>
        {
            s.Main.Duration = 0.3f;
            s.Main.StartLifetime = new ParticleRange(0.35f, 0.55f);
            s.Main.StartSpeed = new ParticleRange(1.2f, 2.4f);
            s.Main.StartSize = new ParticleRange(0.3f, 0.5f);
            s.Main.StartRotation = new ParticleRange(0f, 45f);
            s.Main.StartColor = new ParticleColorRange(BeachPalette.Sunny, Color.White);
            s.Main.Drag = 2f;
            s.Main.MaxParticles = 12;
            s.Shape.Kind = ParticleShapeKind.Sphere;
            s.Shape.Radius = 0.25f;
            s.Emission.SetBursts(new ParticleBurst(0f, 7));
            s.OverLifetime.Size = ParticleKit.PopInAndOut();
            s.Look.Sprite = ParticleSprite.Star;
        });
        return coins.GameObject.AddComponent<PlayablePooledResourcePickup>(p =>
        {
            p._lifeTime = LifeTime;
            p._particles = coins;
            p._resource = money;
            // The id must match an entry in the manager's database; LevelEffects registers
            // AmountText there beside this effect.
            p._playableTextId = EffectIds.AmountText;
        });
    }
}
