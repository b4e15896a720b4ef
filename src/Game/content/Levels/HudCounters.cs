using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>The counters a level shows and the fly-in of rewards into them.</summary>
internal readonly record struct HudCountersView(ResourceCounterView Money, XpDisplayView Xp, RewardFlyInView Rewards);

/// <summary>
/// The counters along the top of every level's screen, in one row in the safe area's top band: the
/// money counter, then the experience bar. Rewards fly over them into the matching counter.
/// </summary>
internal static class HudCounters
{
    /// <summary>Under the HUD's buttons and windows, over the world and the hints.</summary>
    public const int SortOrder = 18;

    public const string MoneyName = "Money Display";
    public const string RowName = "Top Counters";

    private const float TopMargin = 40f;
    private const float Gap = 30f;

    public static HudCountersView Build(Transform parent)
    {
        var economy = EconomyAssets.Of(parent.World);
        var canvas = UIKit.ScreenCanvas("Counters Canvas", SortOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var safe = UIKit.SafeArea(canvas);

        var size = new Vector2(ResourceCounterBuilder.Size.X + Gap + XpDisplayBuilder.Size.X, MathF.Max(ResourceCounterBuilder.Size.Y, XpDisplayBuilder.Size.Y));
        var row = UIKit.Box(safe, RowName, UIAlignment.UpperCenter, size, new Vector2(0f, TopMargin));
        row.GameObject.AddComponent<UI_HudObstacle>();
        var money = ResourceCounterBuilder.Build(row, MoneyName, economy.Money, UIAlignment.MiddleLeft);
        var xp = XpDisplayBuilder.Build(row, UIAlignment.MiddleRight, Vector2.Zero, economy.Experience);
        var rewards = RewardFlyInBuilder.Build(canvas, economy.Money, economy.Experience);
        return new HudCountersView(money, xp, rewards);
    }
}
