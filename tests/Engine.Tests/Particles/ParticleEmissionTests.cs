/*
 * Checks when and how many particles a system emits: bursts, steady rates, emission by distance,
 * the start delay, the particle limit and restarts. Each test configures an emitter through
 * ParticleFixture, calls Play, and steps frames of 0.125 seconds before comparing counts. The
 * first frame already brings the cycle to t 0.125, so frame n stands at n / 8 seconds. The
 * fixture's lifetime of 10 seconds outlasts these runs, so counts only add up unless a test
 * shortens it or clears the system.
 */
using System.Numerics;
using Shoreline.Engine.Particles;
using static Shoreline.Engine.Tests.Particles.ParticleFixture;

namespace Shoreline.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    [Fact]
    public void Bursts_emit_their_counts_when_the_cycle_reaches_their_time()
    {
        //  frame 1 (t 0.125)  burst 0 at t 0 fires: 3
        //  frame 4 (t 0.5)    burst 1 at t 0.5 fires: 3 + 5
        var world = NewWorld();
        var system = Emitter(s => s.Emission.SetBursts(new ParticleBurst(0f, 3), new ParticleBurst(0.5f, 5)));

        system.Play();
        world.Frames(1);
        Assert.Equal(3, system.ParticleCount);
        world.Frames(2);
        Assert.Equal(3, system.ParticleCount);
        world.Frames(1);
        Assert.Equal(8, system.ParticleCount);
        // These 20 frames reach t 3: the cycle has ended without firing again, and the particles
        // are still alive.
        world.Frames(20);
        Assert.Equal(8, system.ParticleCount);
        Assert.False(system.IsEmitting);
    }

    /// <summary>
    /// The system has two bursts, of 1 and 4. Setting only the first to 7 leaves 7 + 4, indexes 2
    /// and 3 are refused, and a count of -3 emits nothing, just like 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, 7 + 4)]
    [InlineData(new[] { 2, 9 }, 2 + 9)]
    [InlineData(new[] { 1, 1, 50, 50 }, 1 + 1)]
    [InlineData(new[] { -3, 0 }, 0)]
    public void Burst_counts_can_be_set_and_counts_for_bursts_the_system_lacks_change_nothing(int[] counts, int emitted)
    {
        var world = NewWorld();
        var system = Emitter(s => s.Emission.SetBursts(new ParticleBurst(0f, 1), new ParticleBurst(0f, 4)));

        for (int i = 0; i < counts.Length; i++) Assert.Equal(i < 2, system.Emission.SetBurstCount(i, counts[i]));
        system.Play();
        world.Frames(1);

        Assert.Equal(emitted, system.ParticleCount);
        Assert.Equal(2, system.Emission.BurstCount);
    }

    [Fact]
    public void Repeating_bursts_fire_every_interval_and_a_looping_cycle_fires_its_bursts_again()
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            s.Main.Duration = 1f;
            s.Main.Looping = true;
            // Fires at t 0, 0.25 and 0.5 of each cycle, one particle at a time.
            s.Emission.SetBursts(new ParticleBurst(0f, 1, cycles: 3, interval: 0.25f));
        });

        system.Play();
        world.Frames(1);
        Assert.Equal(1, system.ParticleCount);
        // Frame 4 is t 0.5, where the third and last repeat fires.
        world.Frames(3);
        Assert.Equal(3, system.ParticleCount);
        // Frame 8 is t 1, the start of the second cycle, so its first burst adds a fourth
        // particle.
        world.Frames(4);
        Assert.Equal(4, system.ParticleCount);
        Assert.True(system.IsEmitting);
    }

    [Fact]
    public void A_steady_rate_emits_over_the_cycle_only_and_the_system_plays_on_until_its_particles_die()
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            s.Main.Duration = 1f;
            s.Main.StartLifetime = 2f;
            // 16 per second is 2 per frame: 8 after four frames and 16 at the end of the
            // one-second cycle.
            s.Emission.RateOverTime = 16f;
        });

        system.Play();
        world.Frames(4);
        Assert.Equal(8, system.ParticleCount);
        world.Frames(4);
        Assert.Equal(16, system.ParticleCount);
        Assert.False(system.IsEmitting);
        // At t 2 the cycle is long over, but particles born late in it have not reached their age
        // of 2 seconds, so the system still counts as playing.
        world.Frames(8);
        Assert.True(system.IsPlaying);
        // The last births, at t 1, run out at t 3, and the system ends with them.
        world.Frames(8);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void The_start_delay_holds_the_first_burst_back()
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            s.Main.StartDelay = 0.5f;
            s.Emission.SetBursts(new ParticleBurst(0f, 2));
        });

        system.Play();
        // Three frames reach t 0.375, short of the 0.5 delay; the fourth reaches it and fires the
        // burst at time 0.
        world.Frames(3);
        Assert.Equal(0, system.ParticleCount);
        world.Frames(1);
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Walking_emitters_leave_a_trail_spread_along_the_way_they_went()
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
            s.Main.Looping = true;
            s.Emission.RateOverDistance = 2f;
        });
        system.Play();
        // A frame at rest comes first, so the move below is measured from the origin.
        world.Frames(1);

        // Moving 3 units at 2 particles per unit gives 6 births, placed at x 0.5, 1.0 and so on up
        // to 3.0 instead of piling up at the new position.
        system.Transform.Position = new Vector3(3f, 0f, 0f);
        world.Frames(1);

        // Sorting makes the check independent of the order in which particles are stored.
        var trail = system.Particles.ToArray().Select(p => p.Position.X).Order().ToArray();
        Assert.Equal(6, trail.Length);
        for (int i = 0; i < trail.Length; i++) Assert.Equal(0.5f * (i + 1), trail[i], 4);
    }

    [Fact]
    public void Births_beyond_the_maximum_are_skipped()
    {
        var world = NewWorld();
        var system = Emitter(s =>
        {
            s.Main.MaxParticles = 5;
            s.Emission.SetBursts(new ParticleBurst(0f, 30));
        });

        system.Play();
        world.Frames(1);
        // A direct Emit obeys the same limit as a burst, so the full system stays at 5.
        system.Emit(3);

        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Playing_while_emitting_does_nothing_and_playing_after_a_stop_starts_a_new_cycle_beside_the_old_particles()
    {
        var world = NewWorld();
        var system = Emitter(s => s.Emission.SetBursts(new ParticleBurst(0f, 2)));

        system.Play();
        world.Frames(1);
        // Restarting here would fire the burst at time 0 again and give 4 particles.
        system.Play();
        world.Frames(1);
        Assert.Equal(2, system.ParticleCount);

        // A plain stop ends emission but keeps the two living particles, so the system still
        // plays. The new cycle then adds its own burst: 2 + 2 = 4.
        system.Stop();
        Assert.True(system.IsPlaying);
        system.Play();
        world.Frames(1);
        Assert.Equal(4, system.ParticleCount);

        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }
}
