using Shoreline.Engine;
using Shoreline.Engine.Services;

/// <summary>
/// The game's front end over the device's haptics: patterns by kind, played only where the device
/// has haptics (asked once per run), and the global switch the vibration setting drives.
/// </summary>
public static class HapticsManager
{
    /// <summary>The patterns, numbered as the device's own.</summary>
    public enum HapticType
    {
        Selection = 0,
        Success = 1,
        Warning = 2,
        Failure = 3,
        LightImpact = 4,
        MediumImpact = 5,
        HeavyImpact = 6,
        RigidImpact = 7,
        SoftImpact = 8,
        None = 9,
    }

    private static bool _hapticsSupported;

    // The run (world) support was asked in; a new run asks its own device again.
    private static readonly WeakReference<World?> _askedIn = new(null);

    public static void Haptic(HapticType type)
    {
        var haptics = Library();
        if (haptics is null || !Supported(haptics)) return;
        haptics.Play(ToLibraryHapticType(type), fallbackVibration: false, controllerRumble: false, controllerId: -1);
    }

    public static void SelectionHaptic() => Haptic(HapticType.Selection);
    public static void SuccessHaptic() => Haptic(HapticType.Success);
    public static void WarningHaptic() => Haptic(HapticType.Warning);
    public static void FailureHaptic() => Haptic(HapticType.Failure);
    public static void LightImpactHaptic() => Haptic(HapticType.LightImpact);
    public static void MediumImpactHaptic() => Haptic(HapticType.MediumImpact);
    public static void HeavyImpactHaptic() => Haptic(HapticType.HeavyImpact);
    public static void RigidImpactHaptic() => Haptic(HapticType.RigidImpact);
    public static void SoftImpactHaptic() => Haptic(HapticType.SoftImpact);

    /// <summary>Switches the device's haptics on or off; patterns asked for while off are not felt.</summary>
    public static void SetHapticsEnabled(bool enabled) => Library()?.SetActive(enabled);

    public static HapticPattern ToLibraryHapticType(HapticType type) => (HapticPattern)(int)type;

    private static IHaptics? Library() => World.CurrentOrNull?.GetModule<HapticsModule>().Haptics;

    private static bool Supported(IHaptics haptics)
    {
        var world = World.CurrentOrNull;
        if (!_askedIn.TryGetTarget(out var asked) || !ReferenceEquals(world, asked))
        {
            _askedIn.SetTarget(world);
            _hapticsSupported = haptics.IsSupported;
        }
        return _hapticsSupported;
    }
}
