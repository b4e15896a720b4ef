/*
 * Tests the pickup burst, which combines particles, a sound and a floating amount text taken from
 * a second pool. The test object builds a fixture and replaces the static sound player with one
 * that records ids, so no audio is needed. Playing a pickup places it, sets its burst counts and
 * asks the manager for the text by id.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Effects.Playables.PlayableFixture;

namespace Shoreline.Game.Tests.Effects.Playables;

public class ResourcePickupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so the world, the pools and the
    /// sound list start fresh.
    /// </summary>
    private readonly PlayableFixture _f = new();
    private readonly List<string> _sounds = new();

    public ResourcePickupTests() => PlayableSounds.Player = id => _sounds.Add(id);

    /// <summary>
    /// The player is static, so it is cleared to keep later tests from writing to this list.
    /// </summary>
    public void Dispose() => PlayableSounds.Player = null;

    private PlayablePooledResourcePickup Take() => PlayableManager.GetPlayable<PlayablePooledResourcePickup>(Pickup)!;

    [Theory]
    [InlineData(new[] { 3 }, 3 + 1)]
    [InlineData(new[] { 3, 4 }, 3 + 4)]
    [InlineData(new[] { 3, 4, 5, 6 }, 3 + 4)]
    [InlineData(new int[0], 1 + 1)]
    public void Burst_counts_set_the_particle_bursts_in_order_and_counts_beyond_them_are_ignored(int[] counts, int particles)
    {
        // Both bursts of the template emit 1 by default. Counts replace them from the front: [3]
        // gives 3 + 1, an empty array leaves 1 + 1, and in [3, 4, 5, 6] the 5 and 6 have no burst
        // to go to.
        var pickup = Take();

        pickup.Play(At(1f), "+3", counts);
        // Particles are counted after a frame, once the system has had time to emit.
        _f.World.Step(frames: 1);

        Assert.Equal(particles, pickup._particles.ParticleCount);
        Assert.Empty(_f.World.Errors());
    }

    [Fact]
    public void A_pickup_plays_where_it_is_told_and_shows_the_amount_there_with_the_resources_icon()
    {
        var pickup = Take();
        pickup._audioClipId = "coin";

        pickup.Play(new Vector3(2f, 1.25f, -3f), "+60", [3]);

        var amount = Assert.Single(Active<PlayableTextWithImageAnimation>(_f.World));
        Assert.Equal(new Vector3(2f, 1.25f, -3f), pickup.Transform.Position);
        Assert.Equal(new Vector3(2f, 1.25f, -3f), amount.Transform.Position);
        Assert.Equal("+60", amount._text.Value);
        // The icon comes from the pickup's resource, not from the text, whose own icon is "coin".
        Assert.Equal("shell", amount._icon.Icon);
        Assert.Equal(3, pickup._particles.Emission.GetBurst(0).Count);
        Assert.True(pickup._particles.IsEmitting);
        Assert.Equal(["coin"], _sounds);
    }

    [Fact]
    public void A_pickup_rides_along_under_its_parent_and_comes_loose_when_it_goes_back()
    {
        var player = new GameObject("player").Transform;
        var pickup = Take();

        pickup.SetParent(player).Play(At(1f));
        player.Position = new Vector3(4f, 0f, 0f);
        // With the player at the origin the pickup was placed at (1, 1, 2); moving the player by 4
        // on x carries it to (5, 1, 2).
        Assert.Equal(new Vector3(5f, 1f, 2f), pickup.Transform.Position);
        _f.World.StepSeconds(1.1f);

        Assert.False(pickup.GameObject.ActiveSelf);
        // Left under the player, a pooled pickup would follow it and be destroyed along with it.
        Assert.Null(pickup.Transform.Parent);
        Assert.Equal(0, pickup._particles.ParticleCount);
    }

    [Fact]
    public void A_pickup_whose_text_id_has_no_pool_plays_its_particles_without_a_text_and_says_so_once()
    {
        // A second fixture brings its own world and manager, and the static calls below go to that
        // one rather than to _f. Index 4 must stay the pickup's place in the fixture's entry list.
        var f = new PlayableFixture(more: (fx, entries) => entries[4] = Entry(Pickup, Retexted(fx, "nowhere")));
        var pickup = PlayableManager.GetPlayable<PlayablePooledResourcePickup>(Pickup)!;

        pickup.Play(At(0f), "+1", [2]);
        pickup.ReturnToPool();
        // Another play with the same missing text id must not add a second error.
        PlayableManager.GetPlayable<PlayablePooledResourcePickup>(Pickup)!.Play(At(0f), "+1", [2]);

        Assert.Empty(Active<PlayableTextWithImageAnimation>(f.World));
        Assert.Equal(["Playable object not found with key: nowhere"], f.World.Errors());
    }

    private static PlayablePooledResourcePickup Retexted(PlayableFixture fx, string textId)
    {
        var go = fx.Under("lonely pickup");
        // The particle system is added first so that the configure callback below can hand it to
        // the pickup.
        var particles = go.AddComponent<Shoreline.Engine.Particles.ParticleSystem>();
        return go.AddComponent<PlayablePooledResourcePickup>(p =>
        {
            p._particles = particles;
            p._resource = fx.Shells;
            p._playableTextId = textId;
        });
    }
}
