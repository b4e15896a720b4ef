/// <summary>Something that walks: how fast it goes now, relative to and in metres per second.</summary>
public interface IMovingObject
{
    /// <summary>0 when still, 1 at base speed.</summary>
    float MoveIntensity { get; }

    /// <summary>Metres per second right now.</summary>
    float CurrentMoveSpeed { get; }

    /// <summary>Metres per second at intensity 1.</summary>
    float BaseMoveSpeed { get; }
}
