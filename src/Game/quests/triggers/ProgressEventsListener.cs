/*
 * Connects a component that implements IProgressEvents to four callback lists. Awake casts the
 * assigned component once and then hands over to the base class, whose subscribe and unsubscribe
 * hooks attach and detach the lists. Without a source both hooks do nothing.
 */
using QuorGames;
using Shoreline.Engine;

/// <summary>Relays a progress source's notifications to designer-wired callbacks.</summary>
public class ProgressEventsListener : BaseEventListener
{
    internal Component? _progressEventsObject;

    [NonSerialized] private IProgressEvents? _progressEvents;

    public CallbackList OnProgressBegin = new();
    public CallbackList<float> OnProgressChange = new();
    public CallbackList<float> OnProgressCancel = new();
    public CallbackList OnProgressComplete = new();

    protected override void Awake()
    {
        // The source must be known before the base may subscribe at creation.
        _progressEvents = _progressEventsObject as IProgressEvents;
        // The cast gives null both for an unassigned component and for one that does not implement
        // IProgressEvents.
        if (_progressEvents is null) World.Logger.Error($"ProgressEventsListener on '{Name}' has no progress events source.", this);
        base.Awake();
    }

    protected override void SubscribeToEvents()
    {
        if (_progressEvents is null) return;
        _progressEvents.ProgressBegan += OnProgressBegin.Invoke;
        _progressEvents.ProgressCompleted += OnProgressComplete.Invoke;
        _progressEvents.ProgressChanged += OnProgressChange.Invoke;
        _progressEvents.ProgressCancelled += OnProgressCancel.Invoke;
    }

    protected override void UnsubscribeToEvents()
    {
        if (_progressEvents is null) return;
        // Removal matches delegates by target and method, so replacing a callback list while
        // subscribed would leave the old list attached.
        _progressEvents.ProgressBegan -= OnProgressBegin.Invoke;
        _progressEvents.ProgressCompleted -= OnProgressComplete.Invoke;
        _progressEvents.ProgressChanged -= OnProgressChange.Invoke;
        _progressEvents.ProgressCancelled -= OnProgressCancel.Invoke;
    }
}
