/// <summary>A scene component that restores itself in a fixed order relative to the others; smaller loads first.</summary>
public interface ILoadable
{
    const int UNLOCKBLE_OBJECT = 0;
    const int AFTER_UNLOCKABLE_OBJECT = 5;
    const int COLLECTOR_SAVE_HANDLER = 10;
    const int COLLECTOR_OBJECT_UNLOCKER = 20;
    const int UPGRADABLE_OBJECT = 20;

    int LoadOrder { get; }

    void Load();
}
