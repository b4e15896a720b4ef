using Shoreline.Engine.Physics;

/// <summary>
/// The colliders a trigger accepted on entry. An exit is judged against this list, not the filter,
/// so an occupant whose tag or layer changed while inside still leaves, and one that was never
/// accepted never leaves.
/// </summary>
internal sealed class TriggerOccupants
{
    private readonly List<Collider> _inside = new(4);

    public int Count => _inside.Count;

    public void Admit(Collider collider) => _inside.Add(collider);

    /// <summary>True when the collider had been admitted; it is no longer counted.</summary>
    public bool Release(Collider collider)
    {
        int index = _inside.IndexOf(collider);
        if (index < 0) return false;
        _inside.RemoveAt(index);
        return true;
    }
}
