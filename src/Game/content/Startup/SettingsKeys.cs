/// <summary>The game's on/off settings, as stored in the settings map.</summary>
public static class SettingsKeys
{
    public const string Sound = "sound";
    public const string Music = "music";
    public const string Vibration = "vibration";
    public const string FpsCap = "fpsCap";
}
