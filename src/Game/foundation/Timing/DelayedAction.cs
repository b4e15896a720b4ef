using System.Collections;
using Shoreline.Engine;

namespace QuorGames;

/// <summary>
/// Game-wide service that runs callbacks later: after some game time, or at its next per-frame
/// step. A failing callback is logged and never breaks the frame.
/// </summary>
public sealed class DelayedAction : Singleton<DelayedAction>
{
    public const string ERROR_FORMAT = "Exception was thrown while executing action, Exception: {0}";

    private readonly Queue<Action?> _nextUpdateActions = new();

    /// <summary>Runs <paramref name="action"/> once, <paramref name="delay"/> seconds of game time from now.</summary>
    public static void ExecuteInSeconds(Action? action, float delay) => LiveInstance!.ExecuteInSeconds_Internal(action, delay);

    /// <summary>Runs <paramref name="action"/> once during the service's next per-frame step.</summary>
    public static void ExecuteOnNextUpdate(Action? action) => LiveInstance!.ExecuteOnNextUpdate_Internal(action);

    private void ExecuteInSeconds_Internal(Action? action, float delay) => StartRoutine(RunAfter(action, delay));

    private void ExecuteOnNextUpdate_Internal(Action? action) => _nextUpdateActions.Enqueue(action);

    private IEnumerator RunAfter(Action? action, float delay)
    {
        yield return Wait.Seconds(delay);
        if (action is not null) Execute(action);
    }

    // Callbacks queued while draining run in this same step, after the ones already waiting.
    protected override void Update()
    {
        while (_nextUpdateActions.TryDequeue(out var action))
        {
            if (action is not null) Execute(action);
        }
    }

    private void Execute(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error(string.Format(ERROR_FORMAT, e.Message), this);
        }
    }
}
