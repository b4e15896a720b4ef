using Shoreline.Engine;

/// <summary>
/// Which objects are inside a trigger, counted by their colliders, so an object with two colliders
/// enters when the first one does and leaves only when the last one has.
/// </summary>
internal sealed class TriggerObjectOccupancy
{
    private readonly List<GameObject> _colliderOwners = new(4);

    /// <summary>Counts one more collider of <paramref name="obj"/>; true when it is the object's first.</summary>
    public bool Enter(GameObject obj)
    {
        bool first = !_colliderOwners.Contains(obj);
        _colliderOwners.Add(obj);
        return first;
    }

    /// <summary>Counts one collider of <paramref name="obj"/> out; true when it was the object's last.</summary>
    public bool Exit(GameObject obj) => _colliderOwners.Remove(obj) && !_colliderOwners.Contains(obj);
}
