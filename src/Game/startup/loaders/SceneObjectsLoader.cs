using Shoreline.Engine;

/// <summary>
/// One per level scene. At creation it calls every loadable component of the loaded scenes,
/// inactive ones included, once each, in ascending load order.
/// </summary>
public sealed class SceneObjectsLoader : Component
{
    protected override void Awake()
    {
        var loadables = new List<ILoadable>();
        foreach (var scene in World.Scenes.LoadedScenes) scene.FindAll(loadables, includeInactive: true);
        SortByLoadOrder(loadables);
        foreach (var loadable in loadables) loadable.Load();
    }

    /// <summary>Insertion sort: stable, so equal load orders keep the order the scene listed them in.</summary>
    internal static void SortByLoadOrder(List<ILoadable> loadables)
    {
        for (int i = 1; i < loadables.Count; i++)
        {
            var item = loadables[i];
            int order = item.LoadOrder;
            int j = i - 1;
            while (j >= 0 && loadables[j].LoadOrder > order)
            {
                loadables[j + 1] = loadables[j];
                j--;
            }
            loadables[j + 1] = item;
        }
    }
}
