using Shoreline.Engine;

/// <summary>A visible item (a board) that flies between stacks; pooled per item kind.</summary>
public class ItemObject : AnimatedPooledObject<ItemSO>
{
    public ItemSO ItemType { get; private set; } = null!;

    /// <summary>Remembers the kind and puts one copy of the kind's model inside this object.</summary>
    public override void InitializeWithKey(ItemSO key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ItemType = key;
        if (key.VisualModel is not { } model) return;
        var look = GameObject.Instantiate(model, GameObject.Transform);
        look.SetActive(true);
    }
}
