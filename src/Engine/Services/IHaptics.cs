namespace Shoreline.Engine.Services;

/// <summary>The device's vibration: whether it has any, a global on/off switch, and patterns to play.</summary>
public interface IHaptics
{
    bool IsSupported { get; }

    /// <summary>While off, requested patterns are not felt.</summary>
    bool IsActive { get; }

    void SetActive(bool active);

    /// <param name="fallbackVibration">Buzz plainly where the pattern is not available.</param>
    /// <param name="controllerRumble">Also rumble a game controller.</param>
    /// <param name="controllerId">Which controller; -1 for none.</param>
    void Play(HapticPattern pattern, bool fallbackVibration = false, bool controllerRumble = false, int controllerId = -1);
}
