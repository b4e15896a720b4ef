/// <summary>A grid of items (a rack, a deposit).</summary>
public class MCStack_ItemObject : MultiColumnStack<ItemObject>
{
}
