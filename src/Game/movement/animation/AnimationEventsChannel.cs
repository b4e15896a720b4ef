/*
 * Turns animator events into designer-bound responses. Awake builds the lookup from _triggers, so
 * entries put there later are ignored. While enabled, the base class passes events to
 * OnAnimatorEvent, which filters by name and hands the id to TriggerEvent.
 */
using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>
/// Named triggers from a character's clips: a clip event "TriggerEvent" carrying an
/// <see cref="AnimationTriggerId"/> runs the response bound to that id (a hit landing, a board
/// put down).
/// </summary>
public sealed class AnimationEventsChannel : AnimatorEventReceiver
{
    public const string TRIGGER_EVENT = "TriggerEvent";
    public const string SUCCEEDED_FORMAT = "<color=green>Invoking Trigger Succeeded {0}</color>";
    public const string FAILED_FORMAT = "<color=red>Invoking Trigger Failed  {0}</color>";

    internal bool _logEvents;
    internal AnimationTriggerData[] _triggers = [];

    /// <summary>
    /// Keyed by reference, so two id assets that share a name stay separate triggers.
    /// </summary>
    [NonSerialized] private Dictionary<AnimationTriggerId, CallbackList> _registeredTriggers = new(ReferenceEqualityComparer.Instance);

    protected override void Awake()
    {
        _registeredTriggers = new Dictionary<AnimationTriggerId, CallbackList>(ReferenceEqualityComparer.Instance);
        foreach (var trigger in _triggers)
        {
            if (trigger?.TriggerId is null) continue;
            if (!_registeredTriggers.TryAdd(trigger.TriggerId, trigger.Response))
                Log.Error($"{nameof(AnimationEventsChannel)} on '{Name}' lists trigger '{trigger.TriggerId.Name}' more than once; the first response runs.", this);
        }
    }

    public void TriggerEvent(AnimationTriggerId? triggerId)
    {
        CallbackList? response = null;
        // The null test must come first, since TryGetValue throws on a null key.
        bool found = triggerId is not null && _registeredTriggers.TryGetValue(triggerId, out response);
        if (_logEvents) Log.Info(string.Format(found ? SUCCEEDED_FORMAT : FAILED_FORMAT, triggerId?.Name), this);
        if (found) response!.Invoke();
    }

    protected override void OnAnimatorEvent(AnimatorEvent e)
    {
        // A parameter of another type becomes null here and ends as a failed trigger, not a cast
        // exception.
        if (e.Name == TRIGGER_EVENT) TriggerEvent(e.Parameter as AnimationTriggerId);
    }
}
