/*
 * Tests SettingsDatabase with small sets of defaults, along with two parts that follow it:
 * UI_SettingsToggleItem and FpsSettingApplier. Start adds the save system and then the settings to
 * the current world, and SaveThenRestart saves, replaces the world and starts again over the same
 * folder. Values therefore pass between two runs through the "global" file, which SavedMap reads
 * directly.
 */
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Persistence;

public class SettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Not readonly, because a restart replaces it with a new world over the same folder; error
    /// checks after that see the new world's log.
    /// </summary>
    private World _world;

    public SettingsTests() => _world = TestWorld.Create(dataPath: _folder.Path);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Stands in for the on-screen switch, keeping a plain state and exposing how many handlers are
    /// attached.
    /// </summary>
    private sealed class FakeToggle : ISettingsToggle
    {
        public bool IsOn;
        public event Action<bool>? ValueChanged;
        public int Subscribers => ValueChanged?.GetInvocationList().Length ?? 0;
        /// <summary>
        /// Changes the state without raising ValueChanged, so showing a stored value does not count
        /// as a tap.
        /// </summary>
        public void SetIsOnWithoutNotify(bool isOn) => IsOn = isOn;

        public void Tap()
        {
            // The state flips before the event, so handlers receive the new value.
            IsOn = !IsOn;
            ValueChanged?.Invoke(IsOn);
        }
    }

    private void Start(params (string Key, bool Value)[] defaults)
    {
        // The save system goes in first, because the settings read their stored map from it when
        // they are created.
        SaveSystemFixture.Add(_world);
        SaveSystemFixture.AddConfigured<SettingsDatabase>("Settings", s =>
        {
            s._saveDatabaseId = 0;
            s._keyToBooleanMapping = new SettingsDefaultValuesAsset
            {
                Booleans = defaults.Select(d => new StringToBoolMapping(d.Key, d.Value)).ToArray(),
            };
        });
    }

    private void SaveThenRestart(params (string Key, bool Value)[] defaults)
    {
        // Must come before the new world is made, since the new run knows only what is in the
        // files.
        SaveManager.ForceSave();
        _world = TestWorld.Create(dataPath: _folder.Path);
        Start(defaults);
    }

    private Dictionary<string, bool>? SavedMap() =>
        DbConnection.Create(_folder.File("global")).Download<Dictionary<string, bool>>("settings");

    [Fact]
    public void A_first_start_reads_every_default()
    {
        Start(("sound", true), ("vibration", false));
        Assert.True(SettingsDatabase.GetBool("sound"));
        Assert.False(SettingsDatabase.GetBool("vibration"));
    }

    [Fact]
    public void A_saved_value_wins_over_a_changed_default_and_a_new_key_gets_its_default()
    {
        Start(("sound", true));
        SettingsDatabase.SetBool("sound", false);

        // The stored false beats the default of true for "sound", while "music", absent from the
        // file, takes its default.
        SaveThenRestart(("sound", true), ("music", true));

        Assert.False(SettingsDatabase.GetBool("sound"));
        Assert.True(SettingsDatabase.GetBool("music"));
    }

    [Fact]
    public void A_saved_key_the_defaults_no_longer_list_is_dropped()
    {
        Start(("sound", true), ("retired", false));
        SaveThenRestart(("sound", true));

        // The dropped key reads as false and logs an error, just like a key that never existed.
        Assert.False(SettingsDatabase.GetBool("retired"));
        Assert.Contains("Boolean setting for key [retired] was not found in database", _world.Errors());
        // The old key leaves the file with this save, which writes the reduced map.
        SaveManager.ForceSave();
        Assert.Equal(["sound"], SavedMap()!.Keys);
    }

    [Fact]
    public void An_unknown_key_logs_its_error_and_changes_nothing()
    {
        Start(("sound", true));
        int heard = 0;
        SettingsDatabase.AddBooleanChangeListener((_, _) => heard++);
        SettingsDatabase.AddBooleanChangeListener("nope", _ => heard++);

        SettingsDatabase.SetBool("nope", true);

        // One error comes from adding the keyed listener and one from SetBool. The count is taken
        // before the GetBool below, which logs the same message again.
        Assert.Equal(2, _world.Errors().Count(e => e == "Boolean setting for key [nope] was not found in database"));
        Assert.Equal(0, heard);
        Assert.False(SettingsDatabase.GetBool("nope"));
    }

    [Fact]
    public void Set_bool_notifies_the_key_then_everyone_even_without_a_change_and_saves_with_the_next_save()
    {
        Start(("sound", true));
        var heard = new List<string>();
        SettingsDatabase.AddBooleanChangeListener("sound", v => heard.Add($"key {v}"));
        SettingsDatabase.AddBooleanChangeListener((k, v) => heard.Add($"all {k} {v}"));

        // The value is already true, yet both listeners are told, the keyed one first.
        SettingsDatabase.SetBool("sound", true);
        SettingsDatabase.SetBool("sound", false);

        Assert.Equal(["key True", "all sound True", "key False", "all sound False"], heard);
        SaveManager.ForceSave();
        Assert.False(SavedMap()!["sound"]);
    }

    [Fact]
    public void A_stored_map_of_the_wrong_shape_falls_back_to_the_defaults_with_an_error()
    {
        Start(("sound", true));
        // A number where a boolean belongs makes the map unreadable. The restart is done by hand
        // because SaveThenRestart would call ForceSave first, which could replace this text.
        File.WriteAllText(_folder.File("global"), "{ \"settings\": { \"sound\": 3 } }");
        _world = TestWorld.Create(dataPath: _folder.Path);
        Start(("sound", true));
        Assert.True(SettingsDatabase.GetBool("sound"));
        Assert.Single(_world.Errors());
    }

    [Fact]
    public void A_toggle_writes_the_setting_once_per_tap_however_often_it_was_enabled()
    {
        Start(("sound", true));
        var toggle = new FakeToggle();
        var on = new GameObject("on");
        var off = new GameObject("off");
        // The fields are set while the object is inactive, so the item finds its toggle and key
        // when it is activated.
        var item = SaveSystemFixture.AddConfigured<UI_SettingsToggleItem>("Toggle", t =>
        {
            t._toggle = toggle;
            t._onObject = on;
            t._offObject = off;
            t._settingsKey = "sound";
        });
        Assert.True(toggle.IsOn);
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);

        // Repeated disabling and enabling would pile up handlers if the item did not detach; the
        // subscriber count of 1 below rules that out.
        for (int i = 0; i < 3; i++)
        {
            item.GameObject.SetActive(false);
            item.GameObject.SetActive(true);
        }
        // Counting begins after the cycles, so the one expected write belongs to the tap.
        int writes = 0;
        SettingsDatabase.AddBooleanChangeListener((_, _) => writes++);
        toggle.Tap();

        Assert.Equal(1, writes);
        Assert.Equal(1, toggle.Subscribers);
        Assert.False(SettingsDatabase.GetBool("sound"));
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);

        item.GameObject.SetActive(false);
        // The setting returns to true, but the objects keep the look they had for false.
        SettingsDatabase.SetBool("sound", true);
        Assert.False(on.ActiveSelf); // a disabled item no longer follows the setting
    }

    [Fact]
    public void The_frame_rate_follows_the_cap_setting_at_once()
    {
        Start(("fpsCap", true));
        SaveSystemFixture.AddConfigured<FpsSettingApplier>("Fps", f => f._fpsCapSettingId = "fpsCap");
        _world.Step(frames: 1);
        Assert.Equal(FpsSettingApplier.FPS_CAP_ON, _world.Application.TargetFrameRate);

        SettingsDatabase.SetBool("fpsCap", false);
        // Literal numbers pin the actual rates, 30 with the cap off and 60 with it on, and no
        // frame is stepped between the change and the check.
        Assert.Equal(30, _world.Application.TargetFrameRate);
        SettingsDatabase.SetBool("fpsCap", true);
        Assert.Equal(60, _world.Application.TargetFrameRate);
    }
}
