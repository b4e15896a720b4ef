/// <summary>The panel of an opened level that can be entered.</summary>
public sealed class UI_EnterableMapLevelPanel : UI_MapLevelPanel
{
    public void EnterLevel() => LevelManager.LoadLevel(_level);
}
