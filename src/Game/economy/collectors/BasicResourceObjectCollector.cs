/// <summary>A collector of one of the game's resource kinds: what stations, upgrades and tiles are paid with.</summary>
public class BasicResourceObjectCollector : GenericResourceObjectCollector<Resource, ResourceObject>, ISingleResourceTypeCollector
{
}
