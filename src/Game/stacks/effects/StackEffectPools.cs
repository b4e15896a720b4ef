/// <summary>
/// Where stacks look their effect pools up by id. The playable manager installs its lookup here
/// when it starts; until then, and for an empty id, nothing is found and no effect plays.
/// </summary>
public static class StackEffectPools
{
    public static Func<string, IStackEffectPool?>? Lookup { get; set; }

    public static IStackEffectPool? Find(string? playableId) =>
        string.IsNullOrEmpty(playableId) ? null : Lookup?.Invoke(playableId);
}
