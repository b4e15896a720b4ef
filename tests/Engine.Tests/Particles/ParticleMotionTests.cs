/*
 * Checks what happens to particles after birth: ageing, gravity, drag, simulation space, curves
 * over life, and the position and heading each shape gives. Tests configure emitters through
 * ParticleFixture, play them and step frames of 0.125 seconds. The first frame only gives birth,
 * so a particle has age 0 after it and starts to move and age in the next one. Eighths are exact
 * in binary floating point, which is why many results are compared without a tolerance.
 */
using System.Numerics;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Particles;
using static Shoreline.Engine.Tests.Particles.ParticleFixture;

namespace Shoreline.Engine.Tests.Particles;

public class ParticleMotionTests
{
    [Fact]
    public void Particles_die_when_their_lifetime_runs_out()
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            // The cycle ends before the particles do, so the last death is what ends play.
            s.Main.Duration = 0.25f;
            s.Main.StartLifetime = 0.5f;
            s.Emission.SetBursts(new ParticleBurst(0f, 4));
        });

        system.Play();
        world.Frames(1);
        // Birth takes frame 1; three more frames bring the age to 0.375, and the fourth reaches
        // the lifetime of 0.5.
        world.Frames(3);
        Assert.Equal(4, system.ParticleCount);
        Assert.Equal(0.375f, system.Particles[0].Age);
        world.Frames(1);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Gravity_pulls_by_the_gravity_modifier_from_the_frame_after_birth()
    {
        //  born at rest at y 0 (frame 1); then each eighth of a second v -= 1 and y += v / 8
        var world = NewWorld();
        var system = Emitter(s =>
        {
            s.Main.GravityModifier = 1f;
            s.Emission.SetBursts(new ParticleBurst(0f, 1));
        });
        // This emitter leaves the gravity modifier at its default and must stay at rest in the
        // same world.
        var floating = Emitter(s => s.Emission.SetBursts(new ParticleBurst(0f, 1)));

        system.Play();
        floating.Play();
        world.Frames(1);
        Assert.Equal(Vector3.Zero, system.Particles[0].Position);
        world.Frames(4);

        Assert.Equal(new Vector3(0f, -4f, 0f), system.Particles[0].Velocity);
        // Velocity changes before position, so the falls add up to (1 + 2 + 3 + 4) / 8 = 1.25; the
        // opposite order would give 0.75.
        Assert.Equal(-1.25f, system.Particles[0].Position.Y);
        Assert.Equal(Vector3.Zero, floating.Particles[0].Position);
    }

    [Fact]
    public void Start_speed_points_along_the_shape_and_drag_takes_its_share_each_second()
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            s.Shape.Kind = ParticleShapeKind.Cone;
            // Zero radius and angle leave one birth point and one heading, straight up, so the
            // velocity is known exactly.
            s.Shape.Radius = 0f;
            s.Shape.Angle = 0f;
            s.Main.StartSpeed = 4f;
            s.Main.Drag = 2f;
            s.Emission.SetBursts(new ParticleBurst(0f, 1));
        });

        system.Play();
        world.Frames(1);
        Assert.Equal(new Vector3(0f, 4f, 0f), system.Particles[0].Velocity);
        world.Frames(1);

        // Drag 2 over 0.125 seconds takes a quarter: 4 becomes 3. The move uses the reduced speed,
        // 3 * 0.125 = 0.375.
        Assert.Equal(new Vector3(0f, 3f, 0f), system.Particles[0].Velocity);
        Assert.Equal(0.375f, system.Particles[0].Position.Y);
    }

    [Fact]
    public void Local_particles_follow_their_emitter_and_world_particles_stay_where_they_were_born()
    {
        var world = NewWorld();
        var local = Emitter(s => s.Emission.SetBursts(new ParticleBurst(0f, 1)));
        var left = Emitter(s =>
        {
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Emission.SetBursts(new ParticleBurst(0f, 1));
        });
        // Both emitters stand at x 1 for the birth and are moved only after it, so the two spaces
        // differ only in how they react to the second move.
        local.Transform.Position = left.Transform.Position = new Vector3(1f, 0f, 0f);

        local.Play();
        left.Play();
        world.Frames(1);
        local.Transform.Position = left.Transform.Position = new Vector3(5f, 2f, 0f);
        world.Frames(1);

        // SimulationToWorld brings either kind of position into world space, so both can be
        // checked the same way.
        Assert.Equal(new Vector3(5f, 2f, 0f), Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld));
        Assert.Equal(new Vector3(1f, 0f, 0f), Vector3.Transform(left.Particles[0].Position, left.SimulationToWorld));
    }

    [Fact]
    public void Colour_and_size_follow_their_curves_over_the_particles_life()
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            s.Main.StartLifetime = 1f;
            s.Main.StartSize = 0.5f;
            s.Main.StartColor = new Color(1f, 0.5f, 0f);
            s.OverLifetime.Color = ParticleGradient.Between(Color.White, Color.White.WithAlpha(0f));
            s.OverLifetime.Size = AnimationCurve.Linear(0f, 1f, 1f, 3f);
            s.Emission.SetBursts(new ParticleBurst(0f, 1));
        });

        system.Play();
        world.Frames(1);
        // Four frames after birth the age is 0.5 of a 1 second lifetime, the middle of both
        // curves.
        world.Frames(4);

        var p = system.Particles[0];
        Assert.Equal(0.5f, p.NormalizedAge);
        // The gradient multiplies the start colour: alpha is halfway from 1 to 0, and the white
        // leaves red, green and blue unchanged.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), system.ColorOf(p));
        // The curve runs from 1 to 3 and is 2 at mid-life; times the start size 0.5 that gives 1.
        Assert.Equal(1f, system.SizeOf(p), 4);
    }

    [Theory]
    [InlineData(ParticleShapeKind.Sphere)]
    [InlineData(ParticleShapeKind.Hemisphere)]
    [InlineData(ParticleShapeKind.Cone)]
    [InlineData(ParticleShapeKind.Circle)]
    [InlineData(ParticleShapeKind.Box)]
    public void Every_shape_births_inside_itself_heading_the_shapes_way(ParticleShapeKind kind)
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            s.Shape.Kind = kind;
            s.Shape.Radius = 0.5f;
            s.Shape.Angle = 30f;
            s.Main.StartSpeed = 1f;
            // The limit matches the burst, so no birth is skipped and 200 random samples are
            // checked for each shape.
            s.Main.MaxParticles = 200;
            s.Emission.SetBursts(new ParticleBurst(0f, 200));
        });

        system.Play();
        // One frame shows the particles as born, before gravity, drag or movement can change them.
        world.Frames(1);

        foreach (var p in system.Particles)
        {
            // One bound serves every kind, so it is wider than the 0.5 radius set above.
            Assert.True(p.Position.Length() <= 0.87f + 1e-4f, $"{kind} births at {p.Position}");
            Assert.Equal(1f, p.Velocity.Length(), 3);
            // The sphere has no case of its own because it may send particles in any direction.
            switch (kind)
            {
                case ParticleShapeKind.Hemisphere:
                    Assert.True(p.Velocity.Y >= 0f);
                    break;
                case ParticleShapeKind.Cone:
                    // With speed 1 the Y part is the cosine of the angle to straight up, so
                    // staying within 30 degrees means Y is at least about 0.866. Births lie on the
                    // flat base at y 0.
                    Assert.True(p.Velocity.Y >= MathF.Cos(30f * MathUtil.Deg2Rad) - 1e-4f);
                    Assert.Equal(0f, p.Position.Y);
                    break;
                case ParticleShapeKind.Circle:
                    Assert.Equal(0f, p.Velocity.Y);
                    break;
                case ParticleShapeKind.Box:
                    Assert.Equal(Vector3.UnitY, p.Velocity);
                    break;
            }
        }
    }
}
