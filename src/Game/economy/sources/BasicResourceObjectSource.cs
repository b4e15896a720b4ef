/// <summary>A resource object source of the game's resource kinds (the player's wallet tap).</summary>
public class BasicResourceObjectSource : GenericResourceObjectSource<Resource, ResourceObject>
{
}
