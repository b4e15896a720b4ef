/*
 * Keeps each Play call as a Request in call order, whether or not haptics are active or supported,
 * so a test can read back what was asked.
 */
namespace Shoreline.Engine.Services;

/// <summary>Haptics that remember what they were asked, with support as given; for tests.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public readonly record struct Request(HapticPattern Pattern, bool FallbackVibration, bool ControllerRumble, int ControllerId);

    private readonly List<Request> _played = new();

    public RecordingHaptics(bool supported = true) => IsSupported = supported;

    public bool IsSupported { get; }
    public bool IsActive { get; private set; } = true;
    public int SupportQueries { get; private set; }
    public IReadOnlyList<Request> Played => _played;

    /// <summary>
    /// Only reads through an IHaptics reference are counted; reading the class's own property, as
    /// the getter does here, leaves SupportQueries unchanged.
    /// </summary>
    bool IHaptics.IsSupported
    {
        get
        {
            SupportQueries++;
            return IsSupported;
        }
    }

    public void SetActive(bool active) => IsActive = active;

    public void Play(HapticPattern pattern, bool fallbackVibration = false, bool controllerRumble = false, int controllerId = -1) =>
        _played.Add(new Request(pattern, fallbackVibration, controllerRumble, controllerId));
}
