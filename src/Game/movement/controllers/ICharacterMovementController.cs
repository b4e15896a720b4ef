/// <summary>What animation and effects read from whatever moves a character.</summary>
public interface ICharacterMovementController
{
    /// <summary>Metres per second right now.</summary>
    float CurrentMoveSpeed { get; }
}
