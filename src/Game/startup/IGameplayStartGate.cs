/// <summary>Something the player passes before the first level loads (the title card's "Tap to play").</summary>
public interface IGameplayStartGate
{
    bool IsOpen { get; }
    event Action? Opened;
}
