/*
 * Checks the level rules behind the map and the components that show them, without drawing or
 * taps. MapLevelState.Of is tested as a plain function over a table of cases. For the rest,
 * PlayLevelTwo starts a game and BuildMap then wires a small map by hand from buttons, indicators
 * and panels. The order matters, because the buttons read the level state when the map is
 * activated. The tests call the click handlers directly and look at which objects are active and
 * which scene is loaded.
 */
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Startup;

public class MapTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// In these rows active means level equals the active one, and upcoming means it is one above,
    /// whatever is unlocked. Openable and enterable need an implemented, unlocked level and differ
    /// by whether it was opened. For example, level 3 with active 2 and last 3, unopened: 3 = 2 + 1
    /// gives upcoming, 3 &lt;= 3 gives unlocked, so openable and the shape.
    /// </summary>
    [Theory]
    //          level impl   opened active last | active upcoming openable enterable shape
    [InlineData(3, true, true, 2, 2, false, true, false, false, false)]   // the next level, not unlocked yet
    [InlineData(2, true, true, 2, 2, true, false, false, false, true)]    // the level being played
    [InlineData(1, true, true, 2, 2, false, false, false, true, true)]    // an earlier level: enterable
    [InlineData(3, true, false, 2, 3, false, true, true, false, true)]    // unlocked, not opened: openable
    [InlineData(4, true, true, 2, 3, false, false, false, false, false)]  // opened but locked: no entry
    [InlineData(3, false, true, 2, 5, false, true, false, false, false)]  // unimplemented still reads as upcoming
    [InlineData(4, false, true, 2, 5, false, false, false, false, false)]
    public void The_button_state_follows_the_level_rules(int level, bool implemented, bool opened, int active, int last,
        bool showsActive, bool showsUpcoming, bool showsOpenable, bool showsEnterable, bool showsShape)
    {
        // Compares all five flags at once, so a flag that is wrongly on fails just as one that is
        // missing.
        Assert.Equal(new MapLevelState(showsActive, showsUpcoming, showsOpenable, showsEnterable, showsShape),
            MapLevelState.Of(level, implemented, opened, active, last));
    }

    /// <summary>
    /// Holds the parts of a built map that the tests need to reach. The panels are picked by index,
    /// so their order must match the order in BuildMap.
    /// </summary>
    private sealed class Map
    {
        public required UI_MapPanel Panel;
        public required GameObject View;
        public required GameObject PanelHolder;
        public required UI_MapLevelPanel[] Panels; // active, upcoming, enterable, openable
        public required Dictionary<int, UI_MapLevelButton> Buttons;
    }

    /// <summary>
    /// Keeps the local position when attaching to the parent, and sets the active flag last.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Builds the map under an inactive root and activates it at the end, so no component wakes or
    /// is enabled before its references are set. It needs a game already in a level, since
    /// activation makes the buttons read the current levels.
    /// </summary>
    private static Map BuildMap(params (int Level, bool Opened)[] levels)
    {
        var root = new GameObject("Map");
        root.SetActive(false);
        var view = Child(root, "View");
        var holder = Child(view, "Buttons");
        var buttons = new Dictionary<int, UI_MapLevelButton>();
        foreach (var (level, opened) in levels)
        {
            var b = Child(holder, $"Level {level}").AddComponent<UI_MapLevelButton>();
            b._level = level;
            b.t_isOpened = opened;
            b.t_isImplemented = true;
            // The order in which these children are made is the order in which Shown lists them:
            // active, upcoming, enterable, openable, shape.
            b._activeLevelIndicator = Child(b.GameObject, "active");
            b._upcomingLevelIndicator = Child(b.GameObject, "upcoming");
            b._enterableLevelIndicator = Child(b.GameObject, "enterable");
            b._openableLevelIndicator = Child(b.GameObject, "openable");
            b._stateShapeObject = Child(b.GameObject, "shape");
            buttons[level] = b;
        }
        var panelHolder = Child(root, "Panels", active: false);
        // Makes one panel whose own object is active while its content starts hidden. The type
        // parameter gives the enterable and openable panels their own classes; the other two use
        // the base class.
        UI_MapLevelPanel Panel<T>(string name) where T : UI_MapLevelPanel, new()
        {
            var p = Child(panelHolder, name).AddComponent<T>();
            p._panel = Child(p.GameObject, "content", active: false);
            return p;
        }
        var panels = new[]
        {
            Panel<UI_MapLevelPanel>("active"), Panel<UI_MapLevelPanel>("upcoming"),
            Panel<UI_EnterableMapLevelPanel>("enterable"), Panel<UI_OpenableMapLevelPanel>("openable"),
        };
        var map = root.AddComponent<UI_MapPanel>();
        map._mapLevelButtonHolder = holder.Transform;
        map._mapView = view;
        map._panelHolder = panelHolder;
        map._activeLevelPanel = panels[0];
        map._upcomingLevelPanel = panels[1];
        map._enterableLevelPanel = panels[2];
        map._openableLevelPanel = panels[3];
        root.SetActive(true);
        return new Map { Panel = map, View = view, PanelHolder = panelHolder, Panels = panels, Buttons = buttons };
    }

    /// <summary>
    /// Looks at each child's own active flag, not at whether its parents are active, so the result
    /// holds even while the map view is hidden.
    /// </summary>
    private static string[] Shown(UI_MapLevelButton b) =>
        b.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToArray();

    /// <summary>The game playing level 2, with level 2 the last unlocked.</summary>
    private Shoreline.Engine.World PlayLevelTwo()
    {
        var world = GameRun.Launch(_folder.Path, level: 2);
        world.StepUntilInLevel();
        // Set after the level has been entered, so the tests start from a known value whatever the
        // launch itself did.
        LevelManager.SetLastLevel(2);
        return world;
    }

    [Fact]
    public void Buttons_show_their_level_state_when_enabled_and_know_their_map()
    {
        PlayLevelTwo();
        var map = BuildMap((1, true), (2, true), (3, true));

        Assert.Equal(["enterable", "shape"], Shown(map.Buttons[1]));
        Assert.Equal(["active", "shape"], Shown(map.Buttons[2]));
        Assert.Equal(["upcoming"], Shown(map.Buttons[3]));
        Assert.All(map.Buttons.Values, b => Assert.Same(map.Panel, b.MapPanel));
    }

    [Fact]
    public void A_button_shows_the_state_of_its_last_enabling()
    {
        PlayLevelTwo();
        var map = BuildMap((3, true));
        // Raises the last unlocked level from 2 to 3 while level 2 stays active. The button keeps
        // its old indicators, because nothing has enabled it again.
        LevelManager.LevelUp();
        Assert.Equal(["upcoming"], Shown(map.Buttons[3]));

        map.Buttons[3].GameObject.SetActive(false);
        map.Buttons[3].GameObject.SetActive(true);
        // Level 3 is still the next one after 2 and now also unlocked and opened, so upcoming and
        // enterable show together.
        Assert.Equal(["upcoming", "enterable", "shape"], Shown(map.Buttons[3]));
    }

    [Fact]
    public void Opening_a_panel_closes_the_others_hides_the_map_view_and_labels_the_level()
    {
        PlayLevelTwo();
        var map = BuildMap((1, true), (2, true), (3, true));
        // Opens another panel first, so that the click below has something to close.
        map.Panel.OpenActiveLevelPanel(2);

        map.Buttons[1].OnEnterableLevelClick();

        Assert.False(map.View.ActiveSelf);
        Assert.True(map.PanelHolder.ActiveSelf);
        // The order is active, upcoming, enterable, openable, so only the enterable panel may be
        // open.
        Assert.Equal([false, false, true, false], map.Panels.Select(p => p.IsOpen));
        Assert.Equal("Level 1", map.Panels[2].LevelText);

        map.Panel.ToggleMapView(true);
        Assert.True(map.View.ActiveSelf);
        Assert.False(map.PanelHolder.ActiveSelf);
    }

    [Fact]
    public void A_locked_level_offers_no_entry_even_when_its_entry_handlers_are_wired()
    {
        var world = PlayLevelTwo();
        var map = BuildMap((3, true));

        // Calls the handlers directly, as if the hidden entry button had been pressed, so the
        // check inside the handler is tested and not just the missing indicator.
        map.Buttons[3].OnEnterableLevelClick();
        map.Buttons[3].Temp_OnEntreableLevelClick();
        // Gives a wrongly started load time to finish, so that it would show up in the active
        // scene.
        world.Step(frames: 30);

        Assert.False(map.Buttons[3].IsEnterable);
        Assert.All(map.Panels, p => Assert.False(p.IsOpen));
        Assert.False(SceneLoader.IsLoading);
        Assert.Equal(LevelTable.SceneName(2), world.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_enterable_panel_enters_its_level()
    {
        var world = PlayLevelTwo();
        var map = BuildMap((1, true), (2, true));
        // The click is what tells the panel which level it is for; EnterLevel takes no level
        // itself.
        map.Buttons[1].OnEnterableLevelClick();

        ((UI_EnterableMapLevelPanel)map.Panels[2]).EnterLevel();
        world.StepUntilInLevel();

        Assert.Equal(LevelTable.SceneName(1), world.Scenes.ActiveScene.Name);
        Assert.Equal(1, LevelManager.GetActiveLevel());
    }
}
