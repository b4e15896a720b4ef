using System.Globalization;
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// One level on the map, a button as a whole: a sandy island in its shallows with a palm, a board
/// and the level's number; while locked a paler island with a padlock. Over it the player's pin
/// and "You are here" on the level being played, a "Next" badge on the one after it (a button of
/// its own, to the panel that says how it unlocks), and a pill at its foot to open or play it.
/// A tap on a locked island shakes it and shows "Locked".
/// </summary>
internal static class MapLevelNodeBuilder
{
    public const string LockedText = "Locked";
    public const string MarkerIcon = "pin";

    private static readonly Vector2 NodeSize = new(380f, 440f);
    private static readonly Vector2 PictureSize = new(340f, 250f);
    private static readonly Vector2 PictureOffset = new(0f, 40f);
    private static readonly Vector2 BadgeSize = new(320f, 80f);
    private static readonly Vector2 PillSize = new(240f, 96f);

    public static UI_MapLevelButton Build(UIRect holder, LevelEntry level)
    {
        string number = level.Number.ToString(CultureInfo.InvariantCulture);
        var node = UIKit.Box(holder, "Level " + number, UIAlignment.MiddleCenter, NodeSize, level.MapPosition);
        var picture = UIKit.Box(node, "Picture", UIAlignment.MiddleCenter, PictureSize, PictureOffset);
        var shallows = UIKit.Circle(UIKit.Fill(picture, "Shallows"), UiPalette.MapShallow);
        shallows.RaycastTarget = true;
        BuildLocked(picture, number);
        var shape = BuildIsland(picture, number);

        // Drawn in this order: a pill over the island's foot, then the marks over its head.
        var openable = Pill(node, "Openable", "Open", null, UiPalette.Open, UiPalette.OpenText);
        var enterable = Pill(node, "Enterable", "Play", "play", UiPalette.Play, UiPalette.ButtonText);
        var upcoming = UIKit.PushButton(node, "Upcoming", UIAlignment.UpperCenter, BadgeSize, Vector2.Zero,
            UiPalette.UpcomingBadge, BadgeSize.Y * 0.5f, "Next", 44f, UiPalette.ButtonText);
        var active = BuildMarker(node);
        var note = BuildLockedNote(node);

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
        var press = node.GameObject.AddComponent<Button>();
        press.TargetGraphic = shallows;
        node.GameObject.AddComponent<UI_MapIsland>(i =>
        {
            i._level = button;
            i._button = press;
            i._shaken = picture.Transform;
            i._lockedNote = note;
        });
        upcoming.Clicked.AddListener(button.OnUpcomingLevelClick);
        return button;
    }

    /// <summary>The island of an unlocked level; its sand catches presses for the node's button.</summary>
    private static UIRect BuildIsland(UIRect picture, string number)
    {
        var island = UIKit.Fill(picture, "Island");
        MapIslandPicture.Beach(island);
        Plaque(island, number, UiPalette.Heading);
        return island;
    }

    /// <summary>A paler island under a padlock, shown until the level unlocks (the island covers it then).</summary>
    private static void BuildLocked(UIRect picture, string number)
    {
        var locked = UIKit.Fill(picture, "Locked");
        MapIslandPicture.Sand(locked, UiPalette.LockedRim, UiPalette.Locked);
        var plate = UIKit.Box(locked, "Lock Plate", UIAlignment.MiddleCenter, new Vector2(112f), new Vector2(40f, -22f));
        UIKit.Circle(plate, UiPalette.Plaque.WithAlpha(0.85f));
        UIGlyphs.Lock(plate, 64f, UiPalette.Lock, UiPalette.Plaque);
        Plaque(locked, number, UiPalette.Lock);
    }

    /// <summary>The level's number on a round white sign planted in the sand.</summary>
    private static void Plaque(UIRect island, string number, Color ink)
    {
        var plaque = UIKit.Box(island, "Plaque", UIAlignment.MiddleCenter, new Vector2(96f), new Vector2(-34f, 24f));
        UIKit.Circle(plaque, UiPalette.Plaque);
        UIKit.Label(UIKit.Fill(plaque, "Number"), number, 64f, ink).RaycastTarget = false;
    }

    /// <summary>The player's pin on the island, bobbing, under a "You are here" badge.</summary>
    private static UIRect BuildMarker(UIRect node)
    {
        var marker = UIKit.Fill(node, "Active");
        var badge = UIKit.Card(marker, "Badge", UIAlignment.UpperCenter, BadgeSize, Vector2.Zero, UiPalette.ActiveBadge, BadgeSize.Y * 0.5f, catchesPresses: true);
        UIKit.Label(UIKit.Fill(badge, "Label"), "You are here", 42f, UiPalette.ButtonText).RaycastTarget = false;
        var pin = UIKit.Box(marker, "Pin", UIAlignment.UpperCenter, new Vector2(96f), new Vector2(46f, 92f));
        UIKit.Icon(pin, MarkerIcon, UiPalette.Marker);
        pin.GameObject.AddComponent<UI_Bob>(b => b._height = 14f);
        return marker;
    }

    /// <summary>A pill at the island's foot; it catches presses for the node's button, so it reads as the same button.</summary>
    private static UIRect Pill(UIRect node, string name, string text, string? icon, Color color, Color textColor)
    {
        var pill = UIKit.Card(node, name, UIAlignment.LowerCenter, PillSize, Vector2.Zero, color, PillSize.Y * 0.5f, catchesPresses: true);
        var label = UIKit.Label(UIKit.Fill(pill, "Label"), text, 54f, textColor);
        label.RaycastTarget = false;
        if (icon is null) return pill;
        var mark = UIKit.Box(pill, "Icon", UIAlignment.MiddleLeft, new Vector2(40f), new Vector2(34f, 0f));
        UIKit.Icon(mark, icon, textColor);
        label.Rect.SizeDelta = new Vector2(-70f, 0f);
        label.Rect.AnchoredPosition = new Vector2(30f, 0f);
        return pill;
    }

    /// <summary>"Locked" over the island, hidden until a tap on it while it is locked.</summary>
    private static CanvasGroup BuildLockedNote(UIRect node)
    {
        var note = UIKit.Card(node, "Locked Note", UIAlignment.MiddleCenter, new Vector2(280f, 88f), PictureOffset, UiPalette.LockedNote, 44f);
        UIKit.Icon(UIKit.Box(note, "Icon", UIAlignment.MiddleLeft, new Vector2(44f), new Vector2(32f, -3f)), "lock", UiPalette.ButtonText);
        var label = UIKit.Label(UIKit.Box(note, "Label", UIAlignment.MiddleRight, new Vector2(180f, 70f), new Vector2(-28f, 0f)), LockedText, 46f, UiPalette.ButtonText);
        label.RaycastTarget = false;
        return note.GameObject.AddComponent<CanvasGroup>();
    }
}
