namespace Shoreline.Engine.Physics;

/// <summary>The physics world's record of one registered collider: its world shape, grid cells and contacts.</summary>
internal sealed class ColliderProxy
{
    public ColliderProxy(Collider collider) => Collider = collider;

    public readonly Collider Collider;
    public WorldShape Shape;
    public bool Registered;

    /// <summary>Registration sequence: later registrations have larger numbers.</summary>
    public long Order;

    // What the cached shape was built from.
    public Transform? Transform;
    public int TransformVersion = int.MinValue;
    public int ShapeVersion = int.MinValue;

    /// <summary>The object's layer when the shape was built; a change is reported like a move, so navigation sees it.</summary>
    public int Layer = -1;

    /// <summary>Colliders of one body (a character body or rigidbody and its children) never touch each other.</summary>
    public GameObject? Body;

    // Broad-phase placement.
    public bool InGrid;
    public bool Oversized;
    public int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    public int QueryStamp;

    /// <summary>Colliders this one currently touches as a trigger pair (kept on both sides).</summary>
    public readonly List<Contact> Contacts = new();

    public int IndexOfContact(ColliderProxy other)
    {
        var list = Contacts;
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].Other, other)) return i;
        return -1;
    }

    /// <summary>Drops the contact with <paramref name="other"/>; returns whether this side had been sent its enter.</summary>
    public bool RemoveContact(ColliderProxy other)
    {
        int i = IndexOfContact(other);
        if (i < 0) return false;
        bool announced = Contacts[i].Announced;
        RemoveContactAt(i);
        return announced;
    }

    public void RemoveContactAt(int i)
    {
        int last = Contacts.Count - 1;
        Contacts[i] = Contacts[last];
        Contacts.RemoveAt(last);
    }

    /// <summary>Marks that this side's object was sent the enter for <paramref name="other"/>; false if the pair is gone.</summary>
    public bool Announce(ColliderProxy other)
    {
        int i = IndexOfContact(other);
        if (i < 0) return false;
        var c = Contacts[i];
        c.Announced = true;
        Contacts[i] = c;
        return true;
    }
}

/// <summary>
/// One side of a trigger pair: <see cref="Stamp"/> is the last physics step that saw the overlap;
/// <see cref="Announced"/> says this side's object has been sent the enter, so it is owed an exit.
/// </summary>
internal struct Contact
{
    public ColliderProxy Other;
    public int Stamp;
    public bool Announced;
}
