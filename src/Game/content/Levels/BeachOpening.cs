/// <summary>
/// The player level that opens each beach on the map, read from the experience curve, so a beach
/// can gate its later pads on levels above the one the player arrives with, however the curve is balanced.
/// </summary>
internal static class BeachOpening
{
    /// <summary>The player level (from 1) whose reaching opens beach <paramref name="beach"/>; 1 for the first beach.</summary>
    public static int PlayerLevelOpening(int beach)
    {
        int opened = 1;
        var levels = ExperienceCurve.Levels;
        for (int i = 0; i < levels.Length; i++)
        {
            if (!levels[i].IncrementLevel) continue;
            if (++opened == beach) return i + 1;
        }
        if (beach <= 1) return 1;
        throw new InvalidOperationException($"The experience curve opens no beach {beach}.");
    }

    /// <summary>
    /// A player level a beach's own experience leads to after the player arrives: <paramref name="above"/>
    /// levels over the one that opened it, kept within the curve.
    /// </summary>
    public static int PlayerLevelOn(int beach, int above) =>
        Math.Min(PlayerLevelOpening(beach) + above, ExperienceCurve.Levels.Length);
}
