/// <summary>The third beach, a stub the player opens from the map: it plays on level 1's beach until it gets a layout of its own.</summary>
internal static class Level3
{
    /// <summary>The level's unlock entries, each GUID written here once; none yet.</summary>
    public static class Unlocks
    {
    }

    public static readonly LevelPlan Plan = Level1.BorrowedBy(typeof(Unlocks));
}
