/// <summary>A resource object of one of the game's resource kinds.</summary>
public class ResourceObject : GenericResourceObject<Resource>
{
}
