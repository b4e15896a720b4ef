/// <summary>A self-contained block of game state that reads and writes itself through the save database.</summary>
public interface IDatabaseSubsystem
{
    /// <summary>Raised after any change of the subsystem's state.</summary>
    event Action Updated;

    /// <summary>Reads the state from the save database under the subsystem's own key; defaults where nothing is stored.</summary>
    void Download();

    /// <summary>Writes the whole state to the save database under the subsystem's own key.</summary>
    void Upload();
}
