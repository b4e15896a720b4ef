using System.Globalization;

namespace Shoreline.Desktop.Running;

/// <summary>The level a scene holds, read from its name "S_Level_N"; 0 for any other scene.</summary>
internal static class LevelNumber
{
    private const string Prefix = "S_Level_";

    public static int Of(string sceneName) =>
        sceneName.StartsWith(Prefix, StringComparison.Ordinal)
        && int.TryParse(sceneName.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : 0;
}
