using Shoreline.Engine;

/// <summary>The template the item pool copies: an empty item object that gets its kind's model when made.</summary>
internal static class ItemObjectTemplate
{
    public static ItemObject Build(Transform templates)
    {
        var go = new GameObject("ItemObject");
        go.Transform.SetParent(templates, worldPositionStays: false);
        go.SetActive(false);
        return go.AddComponent<ItemObject>();
    }
}
