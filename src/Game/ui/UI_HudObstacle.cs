using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>A HUD box that world panels keep clear of while it shows.</summary>
public sealed class UI_HudObstacle : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<UIRect>() is { } rect) World.GetModule<HudClearance>().AddObstacle(rect);
    }

    protected override void OnDisable()
    {
        if (GetComponent<UIRect>() is { } rect) World.GetModule<HudClearance>().RemoveObstacle(rect);
    }
}
