namespace Shoreline.Engine.Services;

/// <summary>
/// Haptics where there are none (desktop, tests): reports no support and writes each call to the
/// log instead, so what the game asked for can be read back.
/// </summary>
public sealed class LocalHaptics : IHaptics
{
    private readonly Logger _log;

    public LocalHaptics(Logger log) => _log = log;

    public bool IsSupported => false;
    public bool IsActive { get; private set; } = true;

    public void SetActive(bool active)
    {
        IsActive = active;
        _log.Info($"Haptics switched {(active ? "on" : "off")} (this device has no haptics).");
    }

    public void Play(HapticPattern pattern, bool fallbackVibration = false, bool controllerRumble = false, int controllerId = -1) =>
        _log.Info($"Haptic pattern {pattern} requested (this device has no haptics).");
}
