namespace Shoreline.Engine.Services;

/// <summary>The world's haptics device; a host with real vibration replaces the local stand-in.</summary>
public sealed class HapticsModule : WorldModule
{
    private IHaptics? _haptics;

    public IHaptics Haptics
    {
        get => _haptics ??= new LocalHaptics(World.Logger);
        set => _haptics = value ?? throw new ArgumentNullException(nameof(value));
    }
}
