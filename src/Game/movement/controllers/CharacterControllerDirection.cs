using QuorGames;

/// <summary>A direction-driven character whose base speed is a designer value or a shared asset.</summary>
public class CharacterControllerDirection : CharacterControllerDirectionBase
{
    internal FloatReference _baseMoveSpeed = new() { _value = 4f };

    public override float BaseMoveSpeed => _baseMoveSpeed.Value;
}
