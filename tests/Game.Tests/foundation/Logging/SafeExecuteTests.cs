/*
 * Tests that SafeExecute.Action runs an action, turns a thrown exception into one logged error and
 * lets the caller go on.
 */
using QuorGames.Analytics;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Logging;

public class SafeExecuteTests
{
    [Theory]
    [InlineData(null, "Exception inside NoExceptionHelper: TAG: [NULL] | MESSAGE: [no analytics]")]
    [InlineData("DesignEvent", "Exception inside NoExceptionHelper: TAG: [DesignEvent] | MESSAGE: [no analytics]")]
    public void A_throwing_action_is_logged_with_its_tag_and_the_caller_continues(string? tag, string expected)
    {
        var world = TestWorld.Create();
        Action action = () => throw new InvalidOperationException("no analytics");

        // A null tag in the data stands for the overload without one, whose message shows NULL as
        // the tag.
        if (tag is null) SafeExecute.Action(action);
        else SafeExecute.Action(action, tag);

        // Reaching this line already proves that the exception did not escape.
        Assert.Equal([expected], world.Errors());
    }

    [Fact]
    public void A_quiet_action_runs_once_and_leaves_no_trace()
    {
        var world = TestWorld.Create();
        int runs = 0;

        SafeExecute.Action(() => runs++);

        Assert.Equal(1, runs);
        Assert.Empty(world.Logger.Entries);
    }
}
