using Shoreline.Engine;

/// <summary>The game's named physics layers.</summary>
public static class GameLayers
{
    /// <summary>Solid scenery that characters walk around.</summary>
    public const int Obstacle = 8;
    public const int Player = 9;
    public const int Character = 10;

    /// <summary>Resource objects lying loose, for the pickers' proximity query.</summary>
    public const int Resource = 11;

    public static void Register()
    {
        Layers.SetName(Obstacle, "Obstacle");
        Layers.SetName(Player, "Player");
        Layers.SetName(Character, "Character");
        Layers.SetName(Resource, "Resource");
    }
}
