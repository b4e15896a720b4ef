/*
 * Checks that InvokeDelayed ties a delayed action to its component's game object. The run count is
 * sampled before the delay ends, just after it and much later, and the three samples are compared
 * as one string.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Timing;

public class InvokeDelayedTests
{
    private sealed class Owner : Component
    {
    }

    // A one-second delay; the owner's object is optionally switched off and on again at 0.5 s.
    [Theory]
    [InlineData(false, "0 1 1")]
    [InlineData(true, "0 0 0")]
    public void The_action_runs_once_after_the_delay_unless_its_object_is_deactivated_first(bool deactivate, string runsAfter09And11And3s)
    {
        var world = TestWorld.Create();
        var owner = new GameObject("activator").AddComponent<Owner>();
        int runs = 0;
        var seen = new List<int>();

        owner.InvokeDelayed(() => runs++, 1f);
        world.StepSeconds(0.5f);
        if (deactivate)
        {
            // Switching the object off drops the pending action, and switching it on again does
            // not bring it back.
            owner.GameObject.SetActive(false);
            owner.GameObject.SetActive(true);
        }
        // The samples fall at 0.9 s, 1.1 s and 3.1 s; the last would reveal a second run.
        world.StepSeconds(0.4f);
        seen.Add(runs);
        world.StepSeconds(0.2f);
        seen.Add(runs);
        world.StepSeconds(2f);
        seen.Add(runs);

        Assert.Equal(runsAfter09And11And3s, string.Join(' ', seen));
    }
}
