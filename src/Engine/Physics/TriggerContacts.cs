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
    private int _matrixVersion;
    // The trigger whose partners carry the current contact mark.
    private ColliderProxy? _marked;
    private int _mark;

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

    /// <summary>The stamp the next <see cref="Detect"/> runs with; a collider changed now carries it.</summary>
    public int NextStamp => _stamp + 1;

    /// <summary>
    /// Updates the contact sets from the current shapes and queues the enters and exits. A pair of
    /// colliders neither of which changed since the last step cannot change state, so it is not
    /// tested again: its contact, if any, is kept.
    /// </summary>
    public void Detect(List<ColliderProxy> proxies, BroadPhaseGrid grid, LayerCollisionMatrix matrix)
    {
        int stamp = ++_stamp;
        // A new layer matrix can change any pair.
        bool all = matrix.Version != _matrixVersion;
        _matrixVersion = matrix.Version;
        _marked = null;
        for (int i = 0; i < proxies.Count; i++)
        {
            var t = proxies[i];
            if (!t.IsTrigger) continue;
            bool changed = all || t.ChangeStamp == stamp;
            if (t.Oversized)
            {
                for (int j = 0; j < proxies.Count; j++) Test(t, proxies[j], changed, matrix, stamp);
                continue;
            }
            var oversized = grid.Oversized;
            for (int j = 0; j < oversized.Count; j++) Test(t, oversized[j], changed, matrix, stamp);
            var cells = t.Cells;
            int rows = t.CellMaxZ - t.CellMinZ + 1;
            for (int n = 0; n < cells.Count; n++)
            {
                var cell = cells[n];
                if (!changed && cell.ChangeStamp != stamp) continue;
                int x = t.CellMinX + n / rows, z = t.CellMinZ + n % rows;
                for (int j = 0; j < cell.Count; j++)
                {
                    var c = cell[j];
                    if (!changed && c.ChangeStamp != stamp) continue;
                    // A pair sharing several cells is tested only in the first of them.
                    if (x != Math.Max(t.CellMinX, c.CellMinX) || z != Math.Max(t.CellMinZ, c.CellMinZ)) continue;
                    Test(t, c, changed, matrix, stamp);
                }
            }
        }

        for (int i = 0; i < proxies.Count; i++)
        {
            var p = proxies[i];
            var contacts = p.Contacts;
            bool keep = !all && p.ChangeStamp != stamp;
            for (int k = contacts.Count - 1; k >= 0; k--)
            {
                var contact = contacts[k];
                if (contact.Stamp == stamp) continue;
                if (keep && contact.Other.ChangeStamp != stamp)
                {
                    contact.Stamp = stamp;
                    contacts[k] = contact;
                    continue;
                }
                bool tellOther = p.EndContactAt(k);
                if (contact.Announced || tellOther)
                    _pending.Add(new PendingTrigger { A = p, B = contact.Other, TellA = contact.Announced, TellB = tellOther });
            }
        }
    }

    private void Test(ColliderProxy t, ColliderProxy c, bool changed, LayerCollisionMatrix matrix, int stamp)
    {
        if (!changed && c.ChangeStamp != stamp) return;
        if (ReferenceEquals(t, c)) return;
        // Two triggers meet each other's scan: the earlier-registered one tests the pair.
        if (c.IsTrigger && c.Order < t.Order) return;
        if (!CanTouch(t, c, matrix)) return;
        if (!ShapeGeometry.Overlaps(t.Shape, c.Shape)) return;

        int k = IndexOfContact(t, c);
        if (k >= 0)
        {
            var mine = t.Contacts[k];
            mine.Stamp = stamp;
            t.Contacts[k] = mine;
            var theirs = c.Contacts[mine.OtherIndex];
            theirs.Stamp = stamp;
            c.Contacts[mine.OtherIndex] = theirs;
            return;
        }
        t.AddContact(c, stamp);
        _pending.Add(new PendingTrigger { A = t, B = c, Enter = true });
    }

    /// <summary>
    /// Where the scanning trigger's contact with <paramref name="c"/> sits, or -1. The first look for
    /// a trigger marks each of its partners with its place, so a zone full of people finds each in one step.
    /// </summary>
    private int IndexOfContact(ColliderProxy t, ColliderProxy c)
    {
        if (!ReferenceEquals(_marked, t))
        {
            _marked = t;
            int mark = ++_mark;
            var contacts = t.Contacts;
            for (int i = 0; i < contacts.Count; i++)
            {
                var other = contacts[i].Other;
                other.ContactMark = mark;
                other.ContactMarkIndex = i;
            }
        }
        return c.ContactMark == _mark ? c.ContactMarkIndex : -1;
    }

    /// <summary>Reads what the last rebuild recorded, so both proxies must be in step with their colliders.</summary>
    public static bool CanTouch(ColliderProxy a, ColliderProxy b, LayerCollisionMatrix matrix)
    {
        if (ReferenceEquals(a.Owner, b.Owner)) return false;
        if (a.Body is not null && ReferenceEquals(a.Body, b.Body)) return false;
        return matrix.Collides(a.Layer, b.Layer);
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
            bool tellOther = p.EndContactAt(p.Contacts.Count - 1);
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
