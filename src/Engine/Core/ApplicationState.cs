namespace Shoreline.Engine;

/// <summary>Process-level settings the game may change and the host reads.</summary>
public sealed class ApplicationState
{
    /// <summary>Frames per second the host should cap to; -1 means the platform default.</summary>
    public int TargetFrameRate { get; set; } = -1;
    public bool IsPaused { get; internal set; }
    public bool QuitRequested { get; private set; }
    public string Version { get; set; } = "1.0.0";

    public void Quit() => QuitRequested = true;
}
