/// <summary>
/// Plugs the playable manager into the places stacks, pickers and gameplay look effects up by id,
/// when a manager starts. A lookup installed by someone else (a test's stand-in) is left alone, and
/// ours goes when the manager does.
/// </summary>
internal static class PlayableLookups
{
    private static readonly Func<string, IStackEffectPool?> s_pools = static id => PlayableManager.GetPool(id);
    private static readonly Func<string, IResourcePickupEffect?> s_pickups = static id => PlayableManager.GetPlayable<PlayablePooledResourcePickup>(id);

    public static void Install()
    {
        StackEffectPools.Lookup ??= s_pools;
        ResourcePickupEffects.Lookup ??= s_pickups;
    }

    public static void Uninstall()
    {
        if (ReferenceEquals(StackEffectPools.Lookup, s_pools)) StackEffectPools.Lookup = null;
        if (ReferenceEquals(ResourcePickupEffects.Lookup, s_pickups)) ResourcePickupEffects.Lookup = null;
    }
}
