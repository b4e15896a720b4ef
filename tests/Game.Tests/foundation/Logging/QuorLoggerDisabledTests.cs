/*
 * Calls QuorLogger in a file that does not define LOGGING_ENABLED, where the calls must vanish
 * along with their arguments.
 */
using QuorGames;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Logging;

public class QuorLoggerDisabledTests
{
    [Fact]
    public void Without_the_flag_calls_and_their_arguments_are_compiled_out()
    {
        var world = TestWorld.Create();
        int evaluated = 0;
        // Counts its own evaluations, so an argument computed for a dropped call would show up.
        object Argument() => ++evaluated;

        QuorLogger.Message(Argument());
        QuorLogger.Message(Argument(), Argument());
        QuorLogger.Warning(Argument());
        QuorLogger.Warning(Argument(), Argument());
        QuorLogger.Error(Argument());
        QuorLogger.Error(Argument(), Argument());

        Assert.Equal(0, evaluated);
        Assert.Empty(world.Logger.Entries);
    }
}
