using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>Marks a picture on screen as where reward icons of a kind fly to, while it is enabled.</summary>
public sealed class UI_ResourceIconPoint : Component
{
    internal UIRect _iconImage = null!;
    internal Resource _resource = null!;

    protected override void OnEnable() => UI_ResourceRewardReceiveAnimation.RegisterResourceIconPoint(_resource, _iconImage);

    protected override void OnDisable() => UI_ResourceRewardReceiveAnimation.UnregisterResourceIconPoint(_resource, _iconImage);
}
