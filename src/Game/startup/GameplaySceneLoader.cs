using Shoreline.Engine;

/// <summary>
/// Lives only in the start scene: when first active it enters the previously played level (level 1
/// on a new game), or the level the host asked for at launch. When the host shows the title, the
/// load waits until the player has passed the start gate.
/// </summary>
public sealed class GameplaySceneLoader : Component
{
    internal IGameplayStartGate? _startGate;

    protected override void Start()
    {
        bool showTitle = World.FindModule<LaunchOptions>()?.ShowTitle ?? false;
        if (showTitle && _startGate is { IsOpen: false } gate)
        {
            gate.Opened += EnterLevel;
            return;
        }
        EnterLevel();
    }

    private void EnterLevel()
    {
        if (_startGate is not null) _startGate.Opened -= EnterLevel;
        if (!this.IsAlive()) return;
        if (World.FindModule<LaunchOptions>()?.TakeLevel() is int level)
        {
            if (LevelManager.HasLevelScene(level))
            {
                LevelManager.LoadLevel(level);
                return;
            }
            Log.Warning($"Level {level} was asked for at launch but has no scene; the previously played level is entered instead.", this);
        }
        LevelManager.LoadPreviouslyPlayedLevel();
    }
}
