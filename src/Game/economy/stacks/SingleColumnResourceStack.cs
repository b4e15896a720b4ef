/// <summary>A column of resource objects.</summary>
public class SingleColumnResourceStack : SingleColumnStack<ResourceObject>
{
}
