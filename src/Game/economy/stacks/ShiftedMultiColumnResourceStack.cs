/// <summary>A carried grid of resource objects that sways as its carrier walks.</summary>
public class ShiftedMultiColumnResourceStack : ShiftedMultiColumnStack<ResourceObject>
{
}
