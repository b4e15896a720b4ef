using System.Collections;
using Shoreline.Engine;

namespace QuorGames;

public static class DelayedInvokeExtensions
{
    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="delay"/> seconds of game time, as a routine
    /// of <paramref name="component"/>: it is dropped if the component's object is deactivated or
    /// destroyed first. Exceptions are not caught.
    /// </summary>
    public static Routine InvokeDelayed(this Component component, Action action, float delay) =>
        component.StartRoutine(RunAfter(action, delay));

    private static IEnumerator RunAfter(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
