/*
 * Covers the two static Lookup hooks through which stacks and pickers reach the playables without
 * naming the manager. A live manager fills the hooks that are empty and clears its own when
 * destroyed.
 */
using Shoreline.Engine;
using static Shoreline.Game.Tests.Effects.Playables.PlayableFixture;

namespace Shoreline.Game.Tests.Effects.Playables;

public class PlayableLookupTests : IDisposable
{
    public void Dispose()
    {
        StackEffectPools.Lookup = null;
        ResourcePickupEffects.Lookup = null;
    }

    [Fact]
    public void A_live_manager_serves_the_stacks_effect_pools_and_the_pickers_bursts_by_id()
    {
        var f = new PlayableFixture();

        StackEffectPools.Find(Timed)!.PlayAtPosition(At(2f));
        var burst = ResourcePickupEffects.Find(Pickup);

        var probe = Assert.Single(Active<Probe>(f.World));
        Assert.Equal(2f, probe.Transform.Position.Y);
        Assert.Equal(1, probe.Plays);
        Assert.IsType<PlayablePooledResourcePickup>(burst);
        // Timed has a pool, but its playable is a Probe and not a pickup burst, so this lookup
        // gives null.
        Assert.Null(ResourcePickupEffects.Find(Timed));
        Assert.Null(StackEffectPools.Find("fireworks"));
    }

    [Fact]
    public void A_stand_in_installed_first_is_kept_and_the_managers_lookups_go_with_the_manager()
    {
        Func<string, IStackEffectPool?> standIn = _ => null;
        StackEffectPools.Lookup = standIn;
        var f = new PlayableFixture();
        Assert.Same(standIn, StackEffectPools.Lookup);
        Assert.NotNull(ResourcePickupEffects.Lookup);

        EngineObject.Destroy(f.Manager.GameObject);
        // Destruction completes during the step, and the manager's hook is released with it.
        f.World.Step(frames: 1);

        Assert.Same(standIn, StackEffectPools.Lookup);
        Assert.Null(ResourcePickupEffects.Lookup);
    }
}
