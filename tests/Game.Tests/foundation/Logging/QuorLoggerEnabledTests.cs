/*
 * Defines the logging flag for this file alone and checks the level, text and context name that
 * QuorLogger writes. C# accepts a #define only ahead of all other code, so this line has to stay
 * first.
 */
#define LOGGING_ENABLED
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Logging;

// This file defines the flag, so its calls are compiled in.
public class QuorLoggerEnabledTests
{
    [Fact]
    public void With_the_flag_each_call_writes_at_its_level_and_points_at_its_context()
    {
        var world = TestWorld.Create();
        var context = new GameObject("beach hut");

        QuorLogger.Message("m");
        QuorLogger.Message(1, context);
        QuorLogger.Warning("w");
        QuorLogger.Warning(2, context);
        QuorLogger.Error("e");
        QuorLogger.Error(3, context);

        // Numbers are logged as their text, and calls without a context leave it null.
        Assert.Equal(
            [
                (LogLevel.Info, "m", null), (LogLevel.Info, "1", "beach hut"),
                (LogLevel.Warning, "w", null), (LogLevel.Warning, "2", "beach hut"),
                (LogLevel.Error, "e", null), (LogLevel.Error, "3", "beach hut"),
            ],
            world.Logger.Entries.Select(e => (e.Level, e.Message, e.Context)));
    }
}
