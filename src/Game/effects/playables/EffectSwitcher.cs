using Shoreline.Engine;

/// <summary>
/// A zone (a trigger volume on its object) that switches the persistent effect of characters inside
/// it to <see cref="EffectName"/> ("Water" for the sea), for every effect controller with the same
/// effect id whose object's collider comes in; leaving undoes it.
/// </summary>
public class EffectSwitcher : Component
{
    internal string _effectName = "";
    internal EffectIdSO _effectId = null!;

    public string EffectName => _effectName;

    protected override void OnTriggerEnter(Component other) => ControllerOf(other)?.SetEffect(_effectName);

    protected override void OnTriggerExit(Component other) => ControllerOf(other)?.UnsetEffect(_effectName);

    private EffectController? ControllerOf(Component other) =>
        other.GameObject.TryGetComponent<EffectController>(out var controller) && ReferenceEquals(controller.EffectId, _effectId)
            ? controller
            : null;
}
