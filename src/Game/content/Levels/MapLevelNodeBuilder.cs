using System.Globalization;
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// One level on the map: a grey island with a padlock, covered by a sandy island with the level's
/// number once it is unlocked; a badge above for the level being played ("You are here") or the next
/// one ("Next"), and a pill below to open or play it. Each badge and pill is a button for its state.
/// </summary>
internal static class MapLevelNodeBuilder
{
    private static readonly Vector2 NodeSize = new(360f, 400f);
    private const float IslandSide = 240f;
    private const float RimWidth = 14f;
    private static readonly Vector2 BadgeSize = new(360f, 90f);
    private static readonly Vector2 PillSize = new(250f, 100f);

    public static UI_MapLevelButton Build(UIRect holder, LevelEntry level)
    {
        string number = level.Number.ToString(CultureInfo.InvariantCulture);
        var node = UIKit.Box(holder, "Level " + number, UIAlignment.MiddleCenter, NodeSize, level.MapPosition);
        var locked = Island(node, "Locked", UiPalette.LockedRim, UiPalette.Locked);
        UIGlyphs.Lock(locked, IslandSide * 0.42f, UiPalette.Lock, UiPalette.Locked).AnchoredPosition = new Vector2(0f, -28f);
        UIKit.Label(UIKit.Box(locked, "Number", UIAlignment.MiddleCenter, new Vector2(IslandSide * 0.5f, 70f), new Vector2(0f, 62f)), number, 60f, UiPalette.Lock);
        var shape = Island(node, "Island", UiPalette.IslandRim, UiPalette.Island);
        UIKit.Circle(UIKit.Box(shape, "Palm", UIAlignment.UpperRight, new Vector2(64f), new Vector2(-8f, 8f)), UiPalette.Palm);
        UIKit.Label(UIKit.Box(shape, "Number", UIAlignment.MiddleCenter, new Vector2(IslandSide * 0.7f), new Vector2(0f, 6f)), number, 130f, UiPalette.Heading);

        // Drawn in this order: a pill over the island's foot, a badge over its head.
        var upcoming = Badge(node, "Upcoming", "Next", UiPalette.UpcomingBadge);
        var active = Badge(node, "Active", "You are here", UiPalette.ActiveBadge);
        var openable = Pill(node, "Openable", "Open", UiPalette.Open, UiPalette.OpenText);
        var enterable = Pill(node, "Enterable", "Play", UiPalette.Play, UiPalette.ButtonText);

        var button = node.GameObject.AddComponent<UI_MapLevelButton>(b =>
        {
            b._level = level.Number;
            b.t_isImplemented = level.IsImplemented;
            b.t_isOpened = level.IsOpened;
            b._activeLevelIndicator = active.GameObject;
            b._upcomingLevelIndicator = upcoming.GameObject;
            b._enterableLevelIndicator = enterable.GameObject;
            b._openableLevelIndicator = openable.GameObject;
            b._stateShapeObject = shape.GameObject;
        });
        active.Clicked.AddListener(button.OnActiveLevelClick);
        upcoming.Clicked.AddListener(button.OnUpcomingLevelClick);
        enterable.Clicked.AddListener(button.OnEnterableLevelClick);
        openable.Clicked.AddListener(button.OnOpenableLevelClick);
        return button;
    }

    private static UIRect Island(UIRect node, string name, Color rim, Color face)
    {
        var island = UIKit.Box(node, name, UIAlignment.MiddleCenter, new Vector2(IslandSide), new Vector2(0f, 10f));
        UIKit.Circle(island, rim);
        UIKit.Circle(UIKit.Box(island, "Top", UIAlignment.MiddleCenter, new Vector2(IslandSide - RimWidth * 2f), new Vector2(0f, -RimWidth * 0.5f)), face);
        return island;
    }

    private static Button Badge(UIRect node, string name, string text, Color color) =>
        UIKit.PushButton(node, name, UIAlignment.UpperCenter, BadgeSize, Vector2.Zero, color, BadgeSize.Y * 0.5f, text, 44f, UiPalette.ButtonText);

    private static Button Pill(UIRect node, string name, string text, Color color, Color textColor) =>
        UIKit.PushButton(node, name, UIAlignment.LowerCenter, PillSize, Vector2.Zero, color, PillSize.Y * 0.5f, text, 56f, textColor);
}
