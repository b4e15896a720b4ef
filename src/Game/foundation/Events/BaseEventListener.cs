using Shoreline.Engine;

namespace QuorGames;

/// <summary>
/// Base of components that listen to some event source in one configurable life-cycle window.
/// Subclasses that override a hook call the base first.
/// </summary>
public abstract class BaseEventListener : Component
{
    public enum EventSubscribeMethod
    {
        CreateDestroy = 0,
        FirstActiveDestroy = 1,
        EnableDisable = 2,
    }

    internal EventSubscribeMethod _subscribeMethod = EventSubscribeMethod.EnableDisable;

    protected abstract void SubscribeToEvents();
    protected abstract void UnsubscribeToEvents();

    protected override void Awake()
    {
        if (_subscribeMethod == EventSubscribeMethod.CreateDestroy) SubscribeToEvents();
    }

    protected override void OnEnable()
    {
        if (_subscribeMethod == EventSubscribeMethod.EnableDisable) SubscribeToEvents();
    }

    protected override void Start()
    {
        if (_subscribeMethod == EventSubscribeMethod.FirstActiveDestroy) SubscribeToEvents();
    }

    protected override void OnDisable()
    {
        if (_subscribeMethod == EventSubscribeMethod.EnableDisable) UnsubscribeToEvents();
    }

    protected override void OnDestroy()
    {
        if (_subscribeMethod != EventSubscribeMethod.EnableDisable) UnsubscribeToEvents();
    }
}
