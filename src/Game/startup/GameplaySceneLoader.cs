using Shoreline.Engine;

/// <summary>
/// Lives only in the start scene: when first active it enters the previously played level (level 1
/// on a new game), or the level the host asked for at launch.
/// </summary>
public sealed class GameplaySceneLoader : Component
{
    protected override void Start()
    {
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
