/*
 * Checks how a particle system behaves as an object: switching it off and on, copying it,
 * parenting it and seeding it. The tests use ParticleFixture's world and emitters, stepped in
 * frames of 0.125 seconds, and compare counts, states and particle data. A rate of 8 per second
 * gives exactly one particle per frame, which makes the counts equal to the frames played.
 */
using Shoreline.Engine.Particles;
using static Shoreline.Engine.Tests.Particles.ParticleFixture;

namespace Shoreline.Engine.Tests.Particles;

public class ParticleLifecycleTests
{
    [Fact]
    public void Deactivating_a_system_stops_it_and_drops_its_particles_and_a_persistent_one_plays_again_when_shown()
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            // No test code calls Play here; being enabled must start the system, both at first and
            // after reactivation.
            s.Main.PlayOnEnable = true;
            s.Main.Looping = true;
            s.Emission.RateOverTime = 8f;
        });
        world.Frames(4);
        Assert.Equal(4, system.ParticleCount);

        system.GameObject.SetActive(false);
        world.Frames(4);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
        // An inactive system must also leave the simulation's list, not merely hold no particles.
        Assert.Empty(world.GetModule<ParticleSimulation>().Systems.ToArray());

        system.GameObject.SetActive(true);
        world.Frames(2);
        Assert.True(system.IsEmitting);
        // Two frames give two particles: neither the 4 dropped ones nor the time spent inactive
        // come back.
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Copies_of_a_template_keep_its_settings_apart_and_each_draws_its_own_particles()
    {
        var world = NewWorld();
        var template = Emitter(s =>
        {
            s.Shape.Kind = ParticleShapeKind.Sphere;
            s.Main.StartSpeed = 1f;
            s.Emission.SetBursts(new ParticleBurst(0f, 5));
        });
        template.GameObject.SetActive(false);

        var a = GameObject.Instantiate(template);
        var b = GameObject.Instantiate(template);
        a.GameObject.SetActive(true);
        b.GameObject.SetActive(true);
        // Changing one copy's burst must not reach the template or the other copy, which holds
        // only if burst data is not shared.
        a.Emission.SetBurstCount(0, 8);
        a.Play();
        b.Play();
        world.Frames(1);

        Assert.Equal(5, template.Emission.GetBurst(0).Count);
        Assert.Equal(8, a.ParticleCount);
        Assert.Equal(5, b.ParticleCount);
        // No seed is set and both copies start in the same frame, so equal velocities would mean
        // they draw the same random sequence.
        Assert.NotEqual(a.Particles[0].Velocity, b.Particles[0].Velocity);
    }

    [Fact]
    public void Systems_below_a_system_play_stop_and_clear_with_it()
    {
        var world = NewWorld();
        var parent = Emitter(s => s.Emission.SetBursts(new ParticleBurst(0f, 2)), "coins");
        var child = Emitter(s =>
        {
            s.Main.Looping = true;
            s.Emission.RateOverTime = 8f;
        }, "sparkles");
        child.Transform.SetParent(parent.Transform);

        // Only the parent is told to play; the child follows through the transform hierarchy.
        parent.Play();
        world.Frames(2);
        Assert.Equal(2, parent.ParticleCount);
        Assert.Equal(2, child.ParticleCount);

        parent.Stop();
        world.Frames(2);
        Assert.False(child.IsEmitting);
        // The child made one particle per frame for two frames; two more frames after the stop add
        // none.
        Assert.Equal(2, child.ParticleCount);

        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
        // Emission had already stopped, so losing its last particles ends the child's play as
        // well.
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void A_fixed_seed_repeats_the_same_particles()
    {
        var world = NewWorld();
        ParticleSystem Seeded() => Emitter(s =>
        {
            // Position, direction and speed are all drawn at random here, so equal arrays need the
            // same draws in the same order from both systems.
            s.Seed = 42;
            s.Shape.Kind = ParticleShapeKind.Sphere;
            s.Main.StartSpeed = new ParticleRange(1f, 3f);
            s.Emission.SetBursts(new ParticleBurst(0f, 3));
        });
        var a = Seeded();
        var b = Seeded();

        a.Play();
        b.Play();
        world.Frames(1);

        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
    }
}
