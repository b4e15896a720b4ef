namespace Shoreline.Engine;

/// <summary>
/// Base of the components the host draws from: each joins its <see cref="RenderRegistry"/> list
/// while enabled on an active object.
/// </summary>
public abstract class RenderComponent : Component, IRenderSlot
{
    [NonSerialized] private int _renderSlot = -1;

    /// <summary>When this component was last enabled; earlier wins ties between cameras or lights.</summary>
    [NonSerialized] internal long EnabledOrder;

    int IRenderSlot.RenderSlot
    {
        get => _renderSlot;
        set => _renderSlot = value;
    }

    protected internal override void OnEnable()
    {
        var registry = World.GetModule<RenderRegistry>();
        EnabledOrder = registry.NextEnabledOrder();
        Join(registry);
    }

    protected internal override void OnDisable() => Leave(World.GetModule<RenderRegistry>());

    private protected abstract void Join(RenderRegistry registry);
    private protected abstract void Leave(RenderRegistry registry);
}
