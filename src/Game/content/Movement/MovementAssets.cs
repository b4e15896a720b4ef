using QuorGames;

/// <summary>The data assets of walking: the shared stick input and the signal of the player's first push.</summary>
public static class MovementAssets
{
    public static JoystickInputSO CreateJoystickInput() => new() { Name = "JoystickInput" };

    public static GameEvent CreateMovementInputReceived() => new() { Name = "MovementInputReceived" };
}
