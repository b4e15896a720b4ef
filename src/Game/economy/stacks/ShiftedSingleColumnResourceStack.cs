/// <summary>A carried column of resource objects that sways as its carrier walks.</summary>
public class ShiftedSingleColumnResourceStack : ShiftedSingleColumnStack<ResourceObject>
{
}
