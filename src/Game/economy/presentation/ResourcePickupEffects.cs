/// <summary>
/// Where pickers take the pick-up burst of a kind by its effect id. The playable manager installs its
/// lookup here when it starts; until then, and for an empty id, nothing is found and no burst plays.
/// </summary>
public static class ResourcePickupEffects
{
    public static Func<string, IResourcePickupEffect?>? Lookup { get; set; }

    public static IResourcePickupEffect? Find(string? playableId) =>
        string.IsNullOrEmpty(playableId) ? null : Lookup?.Invoke(playableId);
}
