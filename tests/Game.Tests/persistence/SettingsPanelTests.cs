/*
 * Plays a level through ScreenDriver and works the settings window by taps, comparing what is
 * drawn with SettingsDatabase, the target frame rate and the save file. Tests open the window with
 * OpenSettings, flip rows with TapSwitch and read them with RowShows; rows are found by setting
 * key through SettingsScreenBuilder.Rows. The tap helpers also step the world, so the window or
 * switch has time to settle before the next check.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;
using Shoreline.Game.Tests.Content;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Persistence;

/// <summary>The settings window of a level, played through taps.</summary>
public class SettingsPanelTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world;
    private readonly ScreenDriver _screen;

    public SettingsPanelTests() => (_world, _screen) = ScreenDriver.Play(_folder.Path);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Single throws if a key has no row or more than one, so a broken row list fails here and not
    /// at a later tap.
    /// </summary>
    private static string LabelOf(string key) => SettingsScreenBuilder.Rows.Single(r => r.Key == key).Label;

    private void OpenSettings()
    {
        _screen.Tap("HUD Canvas", "Settings Button");
        _world.StepSeconds(0.5f);
    }

    private void CloseSettings()
    {
        _screen.Tap("Settings Canvas", "Close");
        _world.StepSeconds(0.5f);
    }

    private void TapSwitch(string key)
    {
        _screen.Tap("Settings Canvas", LabelOf(key), "Switch");
        _world.StepSeconds(0.3f);
    }

    /// <summary>What the row shows: "ON" or "OFF", checked against the switch's own state and its knob's side.</summary>
    private string RowShows(string key)
    {
        bool on = _screen.IsShown("Settings Canvas", LabelOf(key), "On");
        bool off = _screen.IsShown("Settings Canvas", LabelOf(key), "Off");
        // Exactly one of the two texts may be visible; both or neither fails.
        Assert.NotEqual(on, off);
        var row = _screen.Box("Settings Canvas", LabelOf(key), "Switch");
        var knob = _screen.Box("Settings Canvas", LabelOf(key), "Knob").ScreenRect;
        Assert.Equal(on, row.GetComponent<Toggle>()!.IsOn);
        // The knob sits right of the switch's centre when on and left of it when off, so text,
        // toggle state and position must all agree.
        Assert.Equal(on, knob.Center.X > row.ScreenRect.Center.X);
        return on ? SettingsScreenBuilder.OnText : SettingsScreenBuilder.OffText;
    }

    [Fact]
    public void Every_row_shows_the_stored_value_when_the_window_opens()
    {
        // Set before the window opens, so the rows must read stored values and not their defaults.
        // The two settings switched off are the second and fourth rows; the others keep their
        // default of on.
        SettingsDatabase.SetBool(SettingsKeys.Music, false);
        SettingsDatabase.SetBool(SettingsKeys.FpsCap, false);
        OpenSettings();

        Assert.Equal(["ON", "OFF", "ON", "OFF"], SettingsScreenBuilder.Rows.Select(r => RowShows(r.Key)));
        foreach (var row in SettingsScreenBuilder.Rows) Assert.NotNull(_screen.Drawn(row.Label));
    }

    [Fact]
    public void A_tap_on_a_switch_stores_the_new_value_and_shows_it()
    {
        OpenSettings();
        TapSwitch(SettingsKeys.Sound);

        Assert.False(SettingsDatabase.GetBool(SettingsKeys.Sound));
        Assert.Equal("OFF", RowShows(SettingsKeys.Sound));
        // A neighbouring row keeps its state, so the tap reached one setting alone.
        Assert.Equal("ON", RowShows(SettingsKeys.Music));

        TapSwitch(SettingsKeys.Sound);
        Assert.True(SettingsDatabase.GetBool(SettingsKeys.Sound));
        Assert.Equal("ON", RowShows(SettingsKeys.Sound));
    }

    [Fact]
    public void Each_row_says_what_its_state_does_and_the_frame_rate_row_names_the_rate()
    {
        var fps = SettingsScreenBuilder.Rows.Single(r => r.Key == SettingsKeys.FpsCap);
        OpenSettings();
        Assert.NotNull(_screen.Drawn(fps.Label));
        Assert.NotNull(_screen.Drawn("60 FPS"));
        // Drawn gives null for text that is not on screen, so this proves the note for the other
        // state is hidden.
        Assert.Null(_screen.Drawn(fps.OffNote));

        TapSwitch(SettingsKeys.FpsCap);

        // Checks the note's own wording first, so the drawn text that follows is known to name the
        // rate.
        Assert.Contains("30 FPS", fps.OffNote);
        Assert.NotNull(_screen.Drawn(fps.OffNote));
        Assert.Null(_screen.Drawn("60 FPS"));
        foreach (var row in SettingsScreenBuilder.Rows)
            Assert.NotNull(_screen.Drawn(SettingsDatabase.GetBool(row.Key) ? row.OnNote : row.OffNote));
    }

    [Fact]
    public void The_frame_rate_switch_changes_the_target_frame_rate_at_once()
    {
        // The cap is on by default and already applied before the window is opened.
        Assert.Equal(FpsSettingApplier.FPS_CAP_ON, _world.Application.TargetFrameRate);
        OpenSettings();

        TapSwitch(SettingsKeys.FpsCap);
        Assert.Equal(FpsSettingApplier.FPS_CAP_OFF, _world.Application.TargetFrameRate);
        TapSwitch(SettingsKeys.FpsCap);
        Assert.Equal(FpsSettingApplier.FPS_CAP_ON, _world.Application.TargetFrameRate);
    }

    [Fact]
    public void After_closing_and_reopening_the_window_a_tap_still_writes_the_setting_once()
    {
        var writes = new List<(string Key, bool Value)>();
        // Listens from before the first opening, so a write caused by merely opening or closing
        // the window would also be recorded.
        SettingsDatabase.AddBooleanChangeListener((key, value) => writes.Add((key, value)));
        for (int i = 0; i < 3; i++)
        {
            OpenSettings();
            CloseSettings();
        }
        OpenSettings();
        TapSwitch(SettingsKeys.Vibration);

        // Handlers left over from the three earlier openings would add entries here. The setting
        // starts on, so the single tap writes false.
        Assert.Equal([(SettingsKeys.Vibration, false)], writes);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_changed_setting_reaches_the_save_file_with_the_next_save()
    {
        OpenSettings();
        TapSwitch(SettingsKeys.Music);
        // The test calls no save itself; ending the world is what brings the change to the file.
        _world.End();

        var saved = SaveSystem.Internal.DbConnection.Create(_folder.File("global")).Download<Dictionary<string, bool>>("settings")!;
        Assert.False(saved[SettingsKeys.Music]);
        // The stored map holds untouched settings too, not just the one that was tapped.
        Assert.True(saved[SettingsKeys.Sound]);
    }
}
