/*
 * Plays the map window through taps on named boxes or screen points, in a running level, and reads
 * the results from what is visible and drawn. OpenMap starts each test: it launches the active
 * level, sets how far the player has unlocked, then opens the map. TapAndSettle taps and waits for
 * the window to come to rest before the next check. From there the tests go through the level
 * panels, which lead back to the map or on to a scene load, and through the feedback of locked
 * islands.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Content;

namespace Shoreline.Game.Tests.Startup;

/// <summary>The map window of a level, played through taps.</summary>
public class MapScreenTests : IDisposable
{
    /// <summary>
    /// The order here is the order of the words that Shown returns, so the expected strings in the
    /// tests must follow it.
    /// </summary>
    private static readonly string[] Indicators = ["Island", "Active", "Upcoming", "Openable", "Enterable"];
    private readonly TempFolder _folder = new();
    /// <summary>
    /// This field and the screen driver are filled by OpenMap, which each test calls before using
    /// them.
    /// </summary>
    private World _world = null!;
    private ScreenDriver _screen = null!;

    public void Dispose() => _folder.Dispose();

    /// <summary>Plays <paramref name="active"/> with <paramref name="lastUnlocked"/> unlocked, the map open.</summary>
    private void OpenMap(int active, int lastUnlocked)
    {
        (_world, _screen) = ScreenDriver.Play(_folder.Path, active);
        // Must come before the map is opened: the level buttons work out their state when they are
        // enabled, so a later change would not show.
        LevelManager.SetLastLevel(lastUnlocked);
        _screen.Tap("HUD Canvas", "Map Button");
        _world.StepSeconds(0.5f);
    }

    /// <summary>
    /// Joins the names of the visible indicators of one level, for example "Island Upcoming
    /// Enterable". The result is an empty string when none is visible.
    /// </summary>
    private string Shown(int level) =>
        string.Join(' ', Indicators.Where(i => _screen.IsShown("Map Canvas", $"Level {level}", i)));

    private void TapAndSettle(params string[] path)
    {
        _screen.Tap(path);
        _world.StepSeconds(0.5f);
    }

    /// <summary>
    /// With level 1 active and 3 unlocked, level 2 is both the next level and enterable, so it
    /// shows two indicators, while level 3 is unlocked but unopened and shows Openable. With only
    /// level 1 unlocked, level 3 is neither next nor unlocked and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Island Active", "Upcoming", "")]
    [InlineData(1, 3, "Island Active", "Island Upcoming Enterable", "Island Openable")]
    [InlineData(2, 2, "Island Enterable", "Island Active", "Upcoming")]
    public void The_map_shows_every_level_with_its_state(int active, int lastUnlocked, string level1, string level2, string level3)
    {
        OpenMap(active, lastUnlocked);

        Assert.Equal([level1, level2, level3], [Shown(1), Shown(2), Shown(3)]);
        foreach (var number in new[] { "1", "2", "3" }) Assert.NotNull(_screen.Drawn(number));
        Assert.Empty(_world.Errors());
    }

    [Theory]
    [InlineData(2, 1, 1, false)] // still locked
    [InlineData(2, 1, 2, true)]
    [InlineData(1, 2, 2, true)]  // an earlier beach
    [InlineData(2, 2, 2, false)] // the one being played
    [InlineData(3, 1, 3, false)] // unlocked but not opened yet: it is opened instead
    public void Only_an_unlocked_opened_level_that_is_not_being_played_offers_play(int level, int active, int lastUnlocked, bool offersPlay)
    {
        OpenMap(active, lastUnlocked);

        Assert.Equal(offersPlay, _screen.IsShown("Map Canvas", $"Level {level}", "Enterable"));
    }

    [Fact]
    public void Play_on_a_level_opens_its_panel_and_the_panel_enters_it()
    {
        OpenMap(active: 1, lastUnlocked: 2);

        TapAndSettle("Map Canvas", "Level 2", "Enterable");
        Assert.False(_screen.IsShown("Map Canvas", "Map View"));
        Assert.True(_screen.IsShown("Map Canvas", "Enterable Level Panel", "Card"));
        Assert.NotNull(_screen.Drawn("Level 2"));
        // Opening the panel must not start a load; that waits for the panel's own button.
        Assert.False(SceneLoader.IsLoading);

        // The point is kept so that the second tap hits the same place on the screen, whatever
        // lies on top by then.
        var play = _screen.Box("Map Canvas", "Enterable Level Panel", "Action").ScreenRect.Center;
        _screen.Tap(play);
        Assert.True(SceneLoader.IsLoading);
        Assert.NotNull(_screen.Drawn(LoadingScreenBuilder.Caption));
        _screen.Tap(play); // a second, impatient tap lands on the loading screen
        _world.StepUntilInLevel();

        Assert.Equal(LevelTable.SceneName(2), _world.Scenes.ActiveScene.Name);
        Assert.Equal(2, LevelManager.GetActiveLevel());
        // SceneLoader warns when it gets a request during a load, so the lack of warnings shows
        // that the second tap never reached the button beneath the cover.
        Assert.DoesNotContain(_world.Logger.Entries, e => e.Level == LogLevel.Warning);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_new_beach_is_opened_through_its_panel()
    {
        // Level 3 is unlocked but has not been opened yet, which is what makes its Openable
        // indicator available to tap.
        OpenMap(active: 1, lastUnlocked: 3);

        TapAndSettle("Map Canvas", "Level 3", "Openable");
        Assert.NotNull(_screen.Drawn("Level 3"));
        _screen.Tap("Map Canvas", "Openable Level Panel", "Action");
        _world.StepUntilInLevel();

        Assert.Equal(LevelTable.SceneName(3), _world.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_next_level_shows_what_unlocks_it_and_back_returns_to_the_map()
    {
        OpenMap(active: 1, lastUnlocked: 1);

        TapAndSettle("Map Canvas", "Level 2", "Upcoming");
        Assert.NotNull(_screen.Drawn("Level 2"));
        // A level that is still locked can only be read about: its panel has no action button,
        // just the way back.
        Assert.False(_screen.IsShown("Map Canvas", "Upcoming Level Panel", "Action"));
        TapAndSettle("Map Canvas", "Upcoming Level Panel", MapLevelPanelBuilder.BackLabel);

        Assert.True(_screen.IsShown("Map Canvas", "Map View"));
        Assert.False(_screen.IsShown("Map Canvas", "Level Panels"));
        Assert.Equal("Upcoming", Shown(2));
    }

    [Fact]
    public void The_level_being_played_has_one_way_back_and_the_cross_closes_the_map_which_reopens_on_its_view()
    {
        OpenMap(active: 1, lastUnlocked: 1);

        TapAndSettle("Map Canvas", "Level 1", "Active");
        Assert.True(_screen.IsShown("Map Canvas", "Active Level Panel", "Card"));
        Assert.False(_screen.IsShown("Map Canvas", "Active Level Panel", "Action"));
        TapAndSettle("Map Canvas", "Active Level Panel", MapLevelPanelBuilder.BackLabel);
        Assert.True(_screen.IsShown("Map Canvas", "Map View"));

        // Leaves a level panel open when the map is closed, so that the reopening below shows that
        // the map starts on its view and not on that panel.
        TapAndSettle("Map Canvas", "Level 1", "Picture");
        TapAndSettle("Map Canvas", "Close");
        Assert.False(_screen.IsShown("Map Canvas"));
        Assert.Equal(LevelTable.SceneName(1), _world.Scenes.ActiveScene.Name);

        TapAndSettle("HUD Canvas", "Map Button");
        Assert.True(_screen.IsShown("Map Canvas", "Map View"));
        Assert.False(_screen.IsShown("Map Canvas", "Level Panels"));
    }

    /// <summary>
    /// Each row puts the level in a different state, and the same tap on the picture must lead to
    /// the panel for that state.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "Active Level Panel")]
    [InlineData(2, 1, 2, "Enterable Level Panel")]
    [InlineData(3, 1, 3, "Openable Level Panel")]
    public void The_island_itself_is_the_button_of_its_level(int level, int active, int lastUnlocked, string panel)
    {
        OpenMap(active, lastUnlocked);
        var picture = _screen.Box("Map Canvas", $"Level {level}", "Picture").ScreenRect;

        // Off the badge and the pill: the sand near the island's edge.
        TapAndSettle(picture.PointAt(0.2f, 0.55f));

        Assert.True(_screen.IsShown("Map Canvas", panel, "Card"));
        Assert.NotNull(_screen.Drawn($"Level {level}"));
    }

    [Theory]
    [InlineData(2)] // the next one: locked, though its badge tells how it unlocks
    [InlineData(3)]
    public void A_tap_on_a_locked_island_shakes_it_and_says_locked_for_a_moment(int level)
    {
        OpenMap(active: 1, lastUnlocked: 1);
        // The box is kept to read its position on later frames, and the rectangle taken here is
        // the resting place to compare with.
        var picture = _screen.Box("Map Canvas", $"Level {level}", "Picture");
        var rest = picture.ScreenRect;
        Assert.Null(_screen.Drawn(MapLevelNodeBuilder.LockedText));

        // The point has to miss the badge, since a tap on the Upcoming badge of level 2 opens its
        // panel instead of shaking the island.
        _screen.Tap(rest.PointAt(0.3f, 0.6f));
        var moved = new List<float>();
        // Samples the sideways offset on each frame and keeps the largest, because a shake passes
        // through its resting place and a single sample could miss it.
        for (int i = 0; i < 12; i++)
        {
            _world.Step(frames: 1);
            moved.Add(MathF.Abs(picture.ScreenRect.X - rest.X));
        }

        Assert.True(moved.Max() > 4f, $"The island did not shake: {string.Join(", ", moved)}.");
        Assert.NotNull(_screen.Drawn(MapLevelNodeBuilder.LockedText));
        Assert.True(_screen.IsShown("Map Canvas", "Map View"));
        Assert.False(_screen.IsShown("Map Canvas", "Level Panels"));
        Assert.False(SceneLoader.IsLoading);

        _world.StepSeconds(2f);
        Assert.Null(_screen.Drawn(MapLevelNodeBuilder.LockedText));
        // The rectangle must match exactly, so a shake that leaves the island slightly off its
        // place fails.
        Assert.Equal(rest, picture.ScreenRect);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_second_tap_on_a_locked_island_starts_its_feedback_again()
    {
        OpenMap(active: 1, lastUnlocked: 1);
        var island = _screen.Box("Map Canvas", "Level 3").GetComponent<UI_MapIsland>()!;
        int taps = 0;
        island.LockedTapped += () => taps++;
        var at = _screen.Box("Map Canvas", "Level 3", "Picture").ScreenRect.PointAt(0.3f, 0.6f);

        // The second tap comes 1.2 s after the first, and the check another 0.6 s later. The count
        // shows that a tap is still reported after an earlier one, and the text must be showing
        // again or still.
        _screen.Tap(at);
        _world.StepSeconds(1.2f);
        _screen.Tap(at);
        _world.StepSeconds(0.6f);

        Assert.Equal(2, taps);
        Assert.NotNull(_screen.Drawn(MapLevelNodeBuilder.LockedText));
    }

    /// <summary>
    /// The same tap and wait for a bare screen point, used where the place within a picture matters
    /// and not just the box.
    /// </summary>
    private void TapAndSettle(System.Numerics.Vector2 at)
    {
        _screen.Tap(at);
        _world.StepSeconds(0.5f);
    }
}
