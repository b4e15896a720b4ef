/// <summary>The panel of an unlocked level that is not opened yet.</summary>
public sealed class UI_OpenableMapLevelPanel : UI_MapLevelPanel
{
    public void OpenLevel() => LevelManager.LoadLevel(_level);
}
