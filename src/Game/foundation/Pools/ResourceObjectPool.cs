using System.Numerics;
using QuorGames.ObjectPool;

/// <summary>The resource objects, one pool per resource kind.</summary>
public sealed class ResourceObjectPool : GlobalObjectPool<Resource, ResourceObject>
{
    /// <summary>An object of the kind carrying <paramref name="value"/>, where the pool left it.</summary>
    public static ResourceObject Get(Resource resource, int value)
    {
        var obj = Get(resource);
        obj.Value = value;
        return obj;
    }

    /// <summary>An object of the kind carrying <paramref name="value"/>, placed at a world position.</summary>
    public static ResourceObject Get(Resource resource, int value, Vector3 position)
    {
        var obj = Get(resource);
        obj.SetPositionAndValue(position, value);
        return obj;
    }
}
