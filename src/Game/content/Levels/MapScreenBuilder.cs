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
/// The map window: the levels as islands along a dotted path over the sea, and the four level
/// panels (active, upcoming, enterable, openable) one of which replaces the map when a level is picked.
/// </summary>
internal static class MapScreenBuilder
{
    public const string Title = "Beach Map";
    public const int SortOrder = 40;

    public static readonly MapLevelPanelLook ActiveLook = new("You are surfing this beach right now.", "Keep surfing", UiPalette.Play, UiPalette.ButtonText);
    public static readonly MapLevelPanelLook UpcomingLook = new("Level up on this beach to unlock the next one.", "OK", UiPalette.Header, UiPalette.ButtonText);
    public static readonly MapLevelPanelLook EnterableLook = new("Ready to catch some waves here?", "Play", UiPalette.Play, UiPalette.ButtonText);
    public static readonly MapLevelPanelLook OpenableLook = new("A brand new beach is ready for you!", "Open", UiPalette.Open, UiPalette.OpenText);

    private const int PathDots = 4;
    private static readonly Vector2[] Waves = [new(230f, -470f), new(-250f, 60f), new(250f, 420f), new(-40f, -180f), new(60f, 600f)];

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
        active.Action.Clicked.AddListener(window.Popup.Hide);
        upcoming.Action.Clicked.AddListener(BackToMap);
        enterable.Action.Clicked.AddListener(enterable.Panel.EnterLevel);
        openable.Action.Clicked.AddListener(openable.Panel.OpenLevel);
        return new MapScreen(window.Popup, map);
    }

    /// <summary>A few soft swells on the open water, away from the islands.</summary>
    private static void BuildWaves(UIRect view)
    {
        foreach (var at in Waves)
            UIKit.Circle(UIKit.Box(view, "Wave", UIAlignment.MiddleCenter, new Vector2(150f, 36f), at), UiPalette.MapWave);
    }

    /// <summary>White dots from each level's island to the next one's.</summary>
    private static void BuildPath(UIRect view)
    {
        var levels = LevelTable.Levels;
        for (int i = 0; i + 1 < levels.Count; i++)
        {
            for (int d = 1; d <= PathDots; d++)
            {
                var at = Vector2.Lerp(levels[i].MapPosition, levels[i + 1].MapPosition, d / (PathDots + 1f));
                UIKit.Circle(UIKit.Box(view, "Path", UIAlignment.MiddleCenter, new Vector2(34f), at), UiPalette.MapPath);
            }
        }
    }
}
