using Shoreline.Engine;

/// <summary>
/// A toggle of the settings menu bound to one setting: a tap writes the setting, and the setting's
/// change shows the matching on or off object.
/// </summary>
public sealed class UI_SettingsToggleItem : Component
{
    internal ISettingsToggle? _toggle;
    internal GameObject? _onObject;
    internal GameObject? _offObject;
    internal string _settingsKey = "";

    private Action<bool>? _show;
    private Action<bool>? _write;

    protected override void OnEnable()
    {
        bool isOn = SettingsDatabase.GetBool(_settingsKey);
        Show(isOn);
        _toggle?.SetIsOnWithoutNotify(isOn);
        _show ??= Show;
        _write ??= Write;
        SettingsDatabase.AddBooleanChangeListener(_settingsKey, _show);
        if (_toggle is not null) _toggle.ValueChanged += _write;
    }

    protected override void OnDisable()
    {
        if (_show is not null) SettingsDatabase.RemoveBooleanChangeListener(_settingsKey, _show);
        if (_toggle is not null && _write is not null) _toggle.ValueChanged -= _write;
    }

    private void Show(bool isOn)
    {
        _onObject?.SetActive(isOn);
        _offObject?.SetActive(!isOn);
    }

    private void Write(bool isOn) => SettingsDatabase.SetBool(_settingsKey, isOn);
}
