namespace Shoreline.Engine.Physics;

/// <summary>The physics world's record of one registered collider: its world shape, grid cells and contacts.</summary>
internal sealed class ColliderProxy
{
    public ColliderProxy(Collider collider)
    {
        Collider = collider;
        Owner = collider.GameObject;
    }

    public readonly Collider Collider;

    /// <summary>The collider's object, kept here so pair tests read it without going through the collider.</summary>
    public readonly GameObject Owner;

    /// <summary>
    /// Set when the pose, shape or layer may have changed since the shape was built: by the transform's
    /// first move after a rebuild, a shape setting or a layer change. Only such colliders are looked at
    /// when the world brings its shapes up to date.
    /// </summary>
    public bool Stale;

    /// <summary>The next registered collider on the same transform (the transform holds the first).</summary>
    public ColliderProxy? NextOnTransform;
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

    /// <summary>The collider's trigger flag when the shape was built (a change rebuilds it).</summary>
    public bool IsTrigger;

    /// <summary>Colliders of one body (a character body or rigidbody and its children) never touch each other.</summary>
    public GameObject? Body;

    /// <summary>The hierarchy version <see cref="Body"/> was found at; the search runs again only after a reparent.</summary>
    public int BodyHierarchy;

    /// <summary>Listed to have <see cref="Body"/> found again at the next step: a body component above or on it came or went.</summary>
    public bool BodyStale;

    /// <summary>
    /// The trigger step after the last change that can alter this collider's pairs (shape, pose,
    /// layer, trigger flag, body, registration). A pair of colliders unchanged since the last step keeps its state.
    /// </summary>
    public int ChangeStamp;

    /// <summary>Records a change for the trigger step <paramref name="stamp"/>, on the collider and on the cells it is filed in.</summary>
    public void MarkChanged(int stamp)
    {
        ChangeStamp = stamp;
        var cells = Cells;
        for (int i = 0; i < cells.Count; i++) cells[i].ChangeStamp = stamp;
    }

    // Broad-phase placement.
    public bool InGrid;
    public bool Oversized;
    public int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    public int QueryStamp;

    /// <summary>The cell lists this collider is filed in, row by row as its cell range runs.</summary>
    public readonly List<GridCell> Cells = new();

    // Where the scanning trigger's contact with this collider sits, valid while ContactMark matches.
    public int ContactMark;
    public int ContactMarkIndex;

    /// <summary>Colliders this one currently touches as a trigger pair (kept on both sides).</summary>
    public readonly List<Contact> Contacts = new();

    /// <summary>Starts a pair with <paramref name="other"/>, recording each side's place in the other's list.</summary>
    public void AddContact(ColliderProxy other, int stamp)
    {
        int mine = Contacts.Count, theirs = other.Contacts.Count;
        Contacts.Add(new Contact { Other = other, OtherIndex = theirs, Stamp = stamp });
        other.Contacts.Add(new Contact { Other = this, OtherIndex = mine, Stamp = stamp });
    }

    /// <summary>Ends the pair held at <paramref name="i"/> on both sides; returns whether the other side had been sent its enter.</summary>
    public bool EndContactAt(int i)
    {
        var contact = Contacts[i];
        RemoveContactAt(i);
        var other = contact.Other;
        bool announced = other.Contacts[contact.OtherIndex].Announced;
        other.RemoveContactAt(contact.OtherIndex);
        return announced;
    }

    /// <summary>Swap-removes one side of a pair and points the moved contact's partner at its new place.</summary>
    private void RemoveContactAt(int i)
    {
        int last = Contacts.Count - 1;
        var moved = Contacts[last];
        Contacts[i] = moved;
        Contacts.RemoveAt(last);
        if (i == last) return;
        var partner = moved.Other.Contacts;
        var mirror = partner[moved.OtherIndex];
        mirror.OtherIndex = i;
        partner[moved.OtherIndex] = mirror;
    }

    /// <summary>
    /// Marks that this side's object was sent the enter for <paramref name="other"/>; false if the pair
    /// is gone. The shorter of the two lists is searched: a character in a crowded zone holds few pairs.
    /// </summary>
    public bool Announce(ColliderProxy other)
    {
        int i;
        if (Contacts.Count <= other.Contacts.Count)
        {
            i = IndexOf(Contacts, other);
            if (i < 0) return false;
        }
        else
        {
            int j = IndexOf(other.Contacts, this);
            if (j < 0) return false;
            i = other.Contacts[j].OtherIndex;
        }
        var c = Contacts[i];
        c.Announced = true;
        Contacts[i] = c;
        return true;
    }

    private static int IndexOf(List<Contact> list, ColliderProxy other)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].Other, other)) return i;
        return -1;
    }
}

/// <summary>
/// One side of a trigger pair: <see cref="Stamp"/> is the last physics step that saw the overlap;
/// <see cref="Announced"/> says this side's object has been sent the enter, so it is owed an exit.
/// </summary>
internal struct Contact
{
    public ColliderProxy Other;
    /// <summary>Where the other side's contact for this pair sits in its list.</summary>
    public int OtherIndex;
    public int Stamp;
    public bool Announced;
}
