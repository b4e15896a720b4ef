namespace Shoreline.Engine.Physics;

/// <summary>
/// Finds trigger pairs every physics step, remembers them, and sends enter and exit calls to the
/// components of both objects. A collider that leaves the world (disabled, deactivated or
/// destroyed) sends its exits at once, so enter and exit always come in pairs.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly World _world;
    private readonly List<PendingTrigger> _pending = new();
    private int _stamp;

    public TriggerContacts(World world) => _world = world;

    private struct PendingTrigger
    {
        public ColliderProxy A;
        public ColliderProxy B;
        public bool Enter;
        // For exits: which sides had been sent the enter.
        public bool TellA;
        public bool TellB;
    }

    /// <summary>Updates the contact sets from the current shapes and queues the enters and exits.</summary>
    public void Detect(List<ColliderProxy> proxies, BroadPhaseGrid grid, LayerCollisionMatrix matrix)
    {
        int stamp = ++_stamp;
        for (int i = 0; i < proxies.Count; i++)
        {
            var t = proxies[i];
            if (!t.Collider.IsTrigger) continue;
            if (t.Oversized)
            {
                for (int j = 0; j < proxies.Count; j++) Test(t, proxies[j], matrix, stamp);
                continue;
            }
            var oversized = grid.Oversized;
            for (int j = 0; j < oversized.Count; j++) Test(t, oversized[j], matrix, stamp);
            for (int x = t.CellMinX; x <= t.CellMaxX; x++)
                for (int z = t.CellMinZ; z <= t.CellMaxZ; z++)
                {
                    var cell = grid.Cell(x, z);
                    if (cell is null) continue;
                    for (int j = 0; j < cell.Count; j++)
                    {
                        var c = cell[j];
                        // A pair sharing several cells is tested only in the first of them.
                        if (x != Math.Max(t.CellMinX, c.CellMinX) || z != Math.Max(t.CellMinZ, c.CellMinZ)) continue;
                        Test(t, c, matrix, stamp);
                    }
                }
        }

        for (int i = 0; i < proxies.Count; i++)
        {
            var p = proxies[i];
            var contacts = p.Contacts;
            for (int k = contacts.Count - 1; k >= 0; k--)
            {
                var contact = contacts[k];
                if (contact.Stamp == stamp) continue;
                p.RemoveContactAt(k);
                bool tellOther = contact.Other.RemoveContact(p);
                if (contact.Announced || tellOther)
                    _pending.Add(new PendingTrigger { A = p, B = contact.Other, TellA = contact.Announced, TellB = tellOther });
            }
        }
    }

    private void Test(ColliderProxy t, ColliderProxy c, LayerCollisionMatrix matrix, int stamp)
    {
        if (ReferenceEquals(t, c)) return;
        // Two triggers meet each other's scan: the earlier-registered one tests the pair.
        if (c.Collider.IsTrigger && c.Order < t.Order) return;
        if (!CanTouch(t, c, matrix)) return;
        if (!ShapeGeometry.Overlaps(t.Shape, c.Shape)) return;

        int k = t.IndexOfContact(c);
        if (k >= 0)
        {
            var mine = t.Contacts[k];
            mine.Stamp = stamp;
            t.Contacts[k] = mine;
            int r = c.IndexOfContact(t);
            var theirs = c.Contacts[r];
            theirs.Stamp = stamp;
            c.Contacts[r] = theirs;
            return;
        }
        t.Contacts.Add(new Contact { Other = c, Stamp = stamp });
        c.Contacts.Add(new Contact { Other = t, Stamp = stamp });
        _pending.Add(new PendingTrigger { A = t, B = c, Enter = true });
    }

    public static bool CanTouch(ColliderProxy a, ColliderProxy b, LayerCollisionMatrix matrix)
    {
        var ga = a.Collider.GameObject;
        var gb = b.Collider.GameObject;
        if (ReferenceEquals(ga, gb)) return false;
        if (a.Body is not null && ReferenceEquals(a.Body, b.Body)) return false;
        return matrix.Collides(ga.Layer, gb.Layer);
    }

    /// <summary>
    /// Sends the queued calls. Each side is marked as told just before its enter goes out, so a
    /// pair that a callback ends meanwhile sends exits only to the sides that heard the enter.
    /// </summary>
    public void Dispatch()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Enter)
            {
                if (e.A.Announce(e.B)) Send(e.A.Collider.GameObject, e.B.Collider, enter: true);
                if (e.B.Announce(e.A)) Send(e.B.Collider.GameObject, e.A.Collider, enter: true);
                continue;
            }
            if (e.TellA) Send(e.A.Collider.GameObject, e.B.Collider, enter: false);
            if (e.TellB) Send(e.B.Collider.GameObject, e.A.Collider, enter: false);
        }
        _pending.Clear();
    }

    /// <summary>Ends every contact of a collider that leaves the world, sending the owed exits on both sides now.</summary>
    public void EndAll(ColliderProxy p)
    {
        while (p.Contacts.Count > 0)
        {
            var contact = p.Contacts[^1];
            p.RemoveContactAt(p.Contacts.Count - 1);
            bool tellOther = contact.Other.RemoveContact(p);
            if (tellOther) Send(contact.Other.Collider.GameObject, p.Collider, enter: false);
            if (contact.Announced) Send(p.Collider.GameObject, contact.Other.Collider, enter: false);
        }
    }

    /// <summary>
    /// Calls every live component of the object, enabled or not, so a component that counts
    /// occupants sees each exit that matches an enter even across its own disabling.
    /// </summary>
    private void Send(GameObject target, Collider other, bool enter)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform || !c.Awoken || c.IsDestroyed) continue;
            try
            {
                if (enter) c.OnTriggerEnter(other);
                else c.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                _world.Logger.Error($"Exception in {(enter ? "trigger enter" : "trigger exit")} of {c.GetType().Name} on '{c.Name}': {ex}", c);
            }
        }
    }
}
