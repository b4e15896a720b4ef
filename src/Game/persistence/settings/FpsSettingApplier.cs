using Shoreline.Engine;

/// <summary>Caps the frame rate at 60 while the frame-rate setting is on and at 30 while it is off.</summary>
public sealed class FpsSettingApplier : Component
{
    public const int FPS_CAP_OFF = 30;
    public const int FPS_CAP_ON = 60;

    internal string _fpsCapSettingId = "";

    private Action<bool>? _apply;

    protected override void Start()
    {
        Apply(SettingsDatabase.GetBool(_fpsCapSettingId));
        _apply = Apply;
        SettingsDatabase.AddBooleanChangeListener(_fpsCapSettingId, _apply);
    }

    protected override void OnDestroy()
    {
        if (_apply is not null) SettingsDatabase.RemoveBooleanChangeListener(_fpsCapSettingId, _apply);
        _apply = null;
    }

    private void Apply(bool capOn) => World.Application.TargetFrameRate = capOn ? FPS_CAP_ON : FPS_CAP_OFF;
}
