using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>The map screen the level's map button opens.</summary>
internal readonly record struct MapScreen(UI_Popup Popup, UI_MapPanel Map)
{
    /// <summary>Shows the window on the map view, whatever panel was open when it closed.</summary>
    public void Open()
    {
        Map.ToggleMapView(true);
        Popup.Show();
    }
}

/// <summary>
/// The map window: the levels as sandy islands on the sea, joined by a dotted route, and the four
/// level panels (active, upcoming, enterable, openable) one of which replaces the map when a level
/// is picked. Each panel has one way back to the map; the window's cross closes the map.
/// </summary>
internal static class MapScreenBuilder
{
    public const string Title = "Beach Map";
    public const int SortOrder = 40;

    public static readonly MapLevelPanelLook ActiveLook = new("You are surfing this beach right now.");
    public static readonly MapLevelPanelLook UpcomingLook = new("Level up on this beach to unlock the next one.");
    public static readonly MapLevelPanelLook EnterableLook = new("Ready to catch some waves here?", "Play", UiPalette.Play, UiPalette.ButtonText);
    public static readonly MapLevelPanelLook OpenableLook = new("A brand new beach is ready for you!", "Open", UiPalette.Open, UiPalette.OpenText);

    /// <summary>Canvas units between the route's dots, and how far the route bows out from a straight line.</summary>
    private const float DotSpacing = 46f;
    private const float RouteBow = 90f;
    private static readonly Vector2 DotSize = new(20f);
    private static readonly Vector2[] Waves = [new(260f, -520f), new(-300f, 80f), new(270f, 400f), new(-20f, -210f), new(-280f, -600f), new(120f, 610f)];

    public static MapScreen Build(Transform parent)
    {
        var window = PopupWindowBuilder.Build(parent, "Map Canvas", SortOrder, Title, new Vector2(980f, 1600f));
        window.Close.Clicked.AddListener(window.Popup.Hide);

        var view = UIKit.Fill(window.Body, "Map View");
        UIKit.Panel(UIKit.Fill(view, "Sea"), UiPalette.MapSea, 48f);
        BuildWaves(view);
        BuildPath(view);
        var buttons = UIKit.Fill(view, "Level Buttons");
        foreach (var level in LevelTable.Levels) MapLevelNodeBuilder.Build(buttons, level);

        var panels = UIKit.Fill(window.Body, "Level Panels");
        UIKit.Panel(panels, UiPalette.MapSea, 48f);
        var active = MapLevelPanelBuilder.Build<UI_MapLevelPanel>(panels, "Active Level Panel", ActiveLook);
        var upcoming = MapLevelPanelBuilder.Build<UI_MapLevelPanel>(panels, "Upcoming Level Panel", UpcomingLook);
        var enterable = MapLevelPanelBuilder.Build<UI_EnterableMapLevelPanel>(panels, "Enterable Level Panel", EnterableLook);
        var openable = MapLevelPanelBuilder.Build<UI_OpenableMapLevelPanel>(panels, "Openable Level Panel", OpenableLook);
        panels.GameObject.SetActive(false);

        var map = window.Popup.GameObject.AddComponent<UI_MapPanel>(m =>
        {
            m._mapLevelButtonHolder = buttons.Transform;
            m._mapView = view.GameObject;
            m._panelHolder = panels.GameObject;
            m._activeLevelPanel = active.Panel;
            m._upcomingLevelPanel = upcoming.Panel;
            m._enterableLevelPanel = enterable.Panel;
            m._openableLevelPanel = openable.Panel;
        });

        void BackToMap() => map.ToggleMapView(true);
        foreach (var back in new[] { active.Back, upcoming.Back, enterable.Back, openable.Back }) back.Clicked.AddListener(BackToMap);
        enterable.Action!.Clicked.AddListener(enterable.Panel.EnterLevel);
        openable.Action!.Clicked.AddListener(openable.Panel.OpenLevel);
        return new MapScreen(window.Popup, map);
    }

    /// <summary>A few wave crests on the open water, away from the islands: a foam ellipse with the sea over its lower part leaves an arc.</summary>
    private static void BuildWaves(UIRect view)
    {
        foreach (var at in Waves)
        {
            var wave = UIKit.Box(view, "Wave", UIAlignment.MiddleCenter, new Vector2(110f, 40f), at);
            UIKit.Circle(UIKit.Fill(wave, "Crest"), UiPalette.MapWave);
            var trough = UIKit.Fill(wave, "Trough");
            trough.AnchoredPosition = new Vector2(0f, 9f);
            UIKit.Circle(trough, UiPalette.MapSea);
        }
    }

    /// <summary>
    /// Evenly spaced dots from each level's island to the next one's along a gentle curve that bows
    /// out to alternate sides; the islands are drawn over the dots at both ends.
    /// </summary>
    private static void BuildPath(UIRect view)
    {
        var levels = LevelTable.Levels;
        for (int i = 0; i + 1 < levels.Count; i++)
        {
            var from = levels[i].MapPosition;
            var to = levels[i + 1].MapPosition;
            var along = to - from;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (i % 2 == 0 ? RouteBow : -RouteBow);
            var bend = (from + to) * 0.5f + side;
            int dots = Math.Max(2, (int)(along.Length() / DotSpacing));
            for (int d = 1; d < dots; d++)
            {
                float t = d / (float)dots;
                var at = Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t);
                UIKit.Circle(UIKit.Box(view, "Route", UIAlignment.MiddleCenter, DotSize, at), UiPalette.MapPath);
            }
        }
    }
}
