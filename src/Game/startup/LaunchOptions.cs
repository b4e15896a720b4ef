using Shoreline.Engine;

/// <summary>What the host asked for at launch (the command line's <c>--level N</c>), read once by the start scene.</summary>
public sealed class LaunchOptions : WorldModule
{
    /// <summary>Level to enter at start instead of the previously played one; null for the usual start.</summary>
    public int? Level { get; set; }

    /// <summary>Whether the start scene waits for the player at the title; off for headless runs and tests.</summary>
    public bool ShowTitle { get; set; }

    /// <summary>The requested level, once: a later start-scene reload enters the previously played level.</summary>
    public int? TakeLevel()
    {
        var level = Level;
        Level = null;
        return level;
    }
}
