using Shoreline.Engine;

namespace QuorGames.Analytics;

/// <summary>Runs a callback so that an exception inside it is logged and swallowed.</summary>
public static class SafeExecute
{
    public const string NO_TAG = "NULL";

    public static void Action(System.Action action, string methodTag = NO_TAG)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error("Exception inside NoExceptionHelper: TAG: [" + methodTag + "] | MESSAGE: [" + e.Message + "]");
        }
    }
}
