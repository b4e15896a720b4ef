using Shoreline.Engine;

/// <summary>Base of triggers that announce enter and exit without saying who.</summary>
public abstract class TriggerEventsInvokerBase : Component
{
    public event Action? OnEnter;
    public event Action? OnExit;

    protected void RaiseEnterEvent() => OnEnter?.Invoke();

    protected void RaiseExitEvent() => OnExit?.Invoke();
}
