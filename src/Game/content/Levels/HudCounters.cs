using Shoreline.Engine;

/// <summary>The counters along the top of every level's screen: for now the experience bar.</summary>
internal static class HudCounters
{
    /// <summary>Under the HUD's buttons and windows, over the world and the hints.</summary>
    public const int SortOrder = 18;

    public static XpDisplayView Build(Transform parent)
    {
        var canvas = UIKit.ScreenCanvas("Counters Canvas", SortOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var safe = UIKit.Fill(canvas, "Safe Area");
        safe.GameObject.AddComponent<UI_SafeArea>();
        return XpDisplayBuilder.Build(safe);
    }
}
