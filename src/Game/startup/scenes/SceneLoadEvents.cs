using Shoreline.Engine;

/// <summary>The scene loader's four events, kept per world so that listeners of one world never hear another's loads.</summary>
internal sealed class SceneLoadEvents : WorldModule
{
    public Action? BeforeLoadScene;
    public Action? LoadingBegan;
    public Action<float>? LoadingProgressChanged;
    public Action? LoadingCompleted;
}
