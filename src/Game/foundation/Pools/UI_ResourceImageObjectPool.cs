using QuorGames.ObjectPool;
using Shoreline.Engine.UI;

/// <summary>
/// The resource icons of the reward fly-in, one pool per resource kind. New icons are made under
/// <see cref="_parentRectTransform"/> with the template's local layout, and that box stays their home.
/// </summary>
public sealed class UI_ResourceImageObjectPool : GlobalObjectPool<Resource, UI_ResourceImagePooledObject>
{
    internal UIRect _parentRectTransform = null!;

    /// <summary>Adds <paramref name="count"/> icons of <paramref name="kind"/> to <paramref name="into"/>, each shown or hidden as asked.</summary>
    public static void GetMany(Resource kind, int count, bool spawnVisible, List<UI_ResourceImagePooledObject> into)
    {
        for (int i = 0; i < count; i++)
        {
            var icon = Get(kind);
            icon.SetVisible(spawnVisible);
            into.Add(icon);
        }
    }

    protected override PooledObject CreateAction(Resource key, ObjectPool<PooledObject> pool)
    {
        var home = _parentRectTransform.Transform;
        var copy = Shoreline.Engine.GameObject.Instantiate(_pooledObject, home);
        copy.OriginalParent = home;
        copy.SetPool(pool);
        copy.Create(key);
        return copy;
    }
}
