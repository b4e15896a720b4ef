using System.Numerics;

namespace Shoreline.Engine.Physics;

/// <summary>
/// The world's physics: registered colliders, trigger contacts stepped at the fixed rate, sphere
/// overlap queries and ray casts, and the ground plane. Reach it with
/// <c>world.GetModule&lt;PhysicsWorld&gt;()</c> or through the static <see cref="Physics"/> facade.
/// </summary>
public sealed class PhysicsWorld : WorldModule
{
    public const float DefaultCellSize = 4f;

    private readonly List<ColliderProxy> _proxies = new();
    private readonly List<ColliderProxy> _candidates = new();
    private readonly List<ColliderProxy> _bodyStale = new();
    private long[] _sortKeys = new long[64];
    private Collider[] _sortItems = new Collider[64];
    private BroadPhaseGrid _grid = new(DefaultCellSize);
    private TriggerContacts _contacts = null!;
    private long _nextOrder;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The ground plane at <see cref="GroundHeight"/>: ray casts from above hit it, character bodies stand on it.</summary>
    public bool GroundEnabled { get; set; } = true;
    public float GroundHeight { get; set; }

    /// <summary>Layer the ground plane counts as in ray-cast masks.</summary>
    public int GroundLayer { get; set; } = Layers.Default;

    /// <summary>Whether queries report triggers when they ask for <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public LayerCollisionMatrix LayerCollisions { get; } = new();

    public int ColliderCount => _proxies.Count;

    /// <summary>Broad-phase cell edge in metres; changing it re-files every collider.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Cell size must be positive.");
            _grid = new BroadPhaseGrid(value);
            foreach (var p in _proxies) _grid.Insert(p);
        }
    }

    /// <summary>
    /// Raised when a collider enters the world (old bounds null), leaves it (new bounds null), or its
    /// shape, pose or layer changed. Navigation uses it to re-mark obstacles.
    /// </summary>
    public event Action<Collider, Bounds?, Bounds?>? ColliderChanged;

    internal List<ColliderProxy> Proxies => _proxies;

    protected override void OnAttached() => _contacts = new TriggerContacts(World);

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => LayerCollisions.Set(a, b, !ignore);
    public bool GetIgnoreLayerCollision(int a, int b) => !LayerCollisions.Collides(a, b);

    internal void Register(Collider collider)
    {
        var p = collider.Proxy;
        if (p.Registered) return;
        p.Registered = true;
        p.Order = _nextOrder++;
        _proxies.Add(p);
        var t = collider.Transform;
        p.NextOnTransform = t.Colliders;
        t.Colliders = p;
        FindBody(p);
        Rebuild(p);
    }

    internal void Unregister(Collider collider)
    {
        var p = collider.Proxy;
        if (!p.Registered) return;
        p.Registered = false;
        _proxies.Remove(p);
        Unlink(p);
        _grid.Remove(p);
        ColliderChanged?.Invoke(collider, p.Shape.Bounds, null);
        _contacts.EndAll(p);
    }

    protected internal override void PhysicsStep(float fixedDelta)
    {
        Sync();
        RefindBodies();
        _contacts.Detect(_proxies, _grid, LayerCollisions);
        _contacts.Dispatch();
    }

    private static void Unlink(ColliderProxy p)
    {
        var t = p.Collider.Transform;
        if (ReferenceEquals(t.Colliders, p)) t.Colliders = p.NextOnTransform;
        else
            for (var q = t.Colliders; q is not null; q = q.NextOnTransform)
                if (ReferenceEquals(q.NextOnTransform, p))
                {
                    q.NextOnTransform = p.NextOnTransform;
                    break;
                }
        p.NextOnTransform = null;
    }

    /// <summary>Brings every collider's world shape up to date with its transform and settings, in registration order.</summary>
    internal void Sync()
    {
        var list = _proxies;
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            if (!p.Stale) continue;
            p.Stale = false;
            if (IsStale(p)) Rebuild(p);
        }
    }

    internal void Refresh(ColliderProxy p)
    {
        if (p.Registered && IsStale(p)) Rebuild(p);
    }

    private static bool IsStale(ColliderProxy p) =>
        p.Transform!.Version != p.TransformVersion || p.Collider.ShapeVersion != p.ShapeVersion || p.Collider.GameObject.Layer != p.Layer;

    private void Rebuild(ColliderProxy p)
    {
        var c = p.Collider;
        var t = c.Transform;
        Bounds? old = p.InGrid ? p.Shape.Bounds : null;
        // Read clean, so the transform's next move marks the collider stale again.
        t.EnsureWorld();
        p.Stale = false;
        p.Transform = t;
        p.TransformVersion = t.Version;
        p.ShapeVersion = c.ShapeVersion;
        p.Layer = c.GameObject.Layer;
        p.IsTrigger = c.IsTrigger;
        p.Shape = c.BuildShape(t);
        if (p.BodyHierarchy != Transform.HierarchyVersion) FindBody(p);
        _grid.Update(p);
        p.MarkChanged(_contacts.NextStamp);
        ColliderChanged?.Invoke(c, old, p.Shape.Bounds);
    }

    /// <summary>
    /// Looks again for the body of every collider at or under <paramref name="root"/> at the next
    /// step: a body component there came or goes (it is still listed while its destruction runs).
    /// </summary>
    internal void BodyChanged(Transform root)
    {
        foreach (var c in root.GameObject.ComponentList)
        {
            if (c is not Collider { IsRegistered: true } collider) continue;
            var p = collider.Proxy;
            if (p.BodyStale) continue;
            p.BodyStale = true;
            _bodyStale.Add(p);
        }
        var children = root.ChildList;
        for (int i = 0; i < children.Count; i++) BodyChanged(children[i]);
    }

    /// <summary>Runs at the step, after any destruction that marked colliders has finished.</summary>
    private void RefindBodies()
    {
        for (int i = 0; i < _bodyStale.Count; i++)
        {
            var p = _bodyStale[i];
            p.BodyStale = false;
            if (!p.Registered) continue;
            var before = p.Body;
            FindBody(p);
            if (!ReferenceEquals(before, p.Body)) p.MarkChanged(_contacts.NextStamp);
        }
        _bodyStale.Clear();
    }

    private static void FindBody(ColliderProxy p)
    {
        p.BodyHierarchy = Transform.HierarchyVersion;
        p.Body = null;
        for (var cur = p.Collider.Transform; cur is not null; cur = cur.Parent)
        {
            var go = cur.GameObject;
            if (go.GetComponent<CharacterBody>() is not null || go.GetComponent<Rigidbody>() is not null)
            {
                p.Body = go;
                return;
            }
        }
    }

    /// <summary>Appends the registered colliders whose broad-phase cells meet the bounds; call <see cref="Sync"/> first.</summary>
    internal void Candidates(in Bounds bounds, List<ColliderProxy> into) => _grid.Candidates(bounds, into);

    /// <summary>
    /// Colliders on <paramref name="layerMask"/> that overlap the sphere, written to
    /// <paramref name="results"/> nearest first (by distance from the sphere's centre to the
    /// collider's centre, then by instance id). Returns how many were written; hits beyond the
    /// buffer's length are cut. Allocates nothing.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, LayerMask layerMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = CollectSphere(center, radius, layerMask, triggers, stopAtFirst: false);
        Array.Sort(_sortKeys, _sortItems, 0, n);
        int count = Math.Min(n, results.Length);
        Array.Copy(_sortItems, results, count);
        Array.Clear(_sortItems, 0, n);
        return count;
    }

    public bool CheckSphere(Vector3 center, float radius, LayerMask layerMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        int n = CollectSphere(center, radius, layerMask, triggers, stopAtFirst: true);
        Array.Clear(_sortItems, 0, n);
        return n > 0;
    }

    private int CollectSphere(Vector3 center, float radius, LayerMask mask, QueryTriggerInteraction triggers, bool stopAtFirst)
    {
        var query = WorldShape.Sphere(center, radius);
        Sync();
        _candidates.Clear();
        _grid.Candidates(query.Bounds, _candidates);
        bool hitTriggers = HitsTriggers(triggers);
        int n = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var p = _candidates[i];
            if (!Accepts(p, mask, hitTriggers) || !ShapeGeometry.Overlaps(query, p.Shape)) continue;
            if (n == _sortKeys.Length)
            {
                Array.Resize(ref _sortKeys, n * 2);
                Array.Resize(ref _sortItems, n * 2);
            }
            float d2 = (p.Shape.Center - center).LengthSquared();
            _sortKeys[n] = ((long)BitConverter.SingleToInt32Bits(d2) << 32) | (uint)p.Collider.InstanceId;
            _sortItems[n++] = p.Collider;
            if (stopAtFirst) break;
        }
        _candidates.Clear();
        return n;
    }

    /// <summary>The nearest collider (or the ground plane) the ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask layerMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        var dir = Vector3.Normalize(direction);
        Sync();
        bool hitTriggers = HitsTriggers(triggers);
        float best = maxDistance;
        bool found = false;
        var list = _proxies;
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            if (!Accepts(p, layerMask, hitTriggers) || !p.Shape.Bounds.IntersectRay(origin, dir, best)) continue;
            if (!ShapeRaycast.Raycast(p.Shape, origin, dir, best, out float t, out var normal) || (found && t >= best)) continue;
            best = t;
            hit = new RaycastHit(origin + dir * t, normal, t, p.Collider);
            found = true;
        }
        if (GroundEnabled && layerMask.Contains(GroundLayer) && dir.Y < 0f && origin.Y >= GroundHeight)
        {
            float t = (GroundHeight - origin.Y) / dir.Y;
            if (t <= best && (!found || t < best))
            {
                hit = new RaycastHit(origin + dir * t, Vector3.UnitY, t, null);
                found = true;
            }
        }
        return found;
    }

    private bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    private static bool Accepts(ColliderProxy p, LayerMask mask, bool hitTriggers) =>
        (hitTriggers || !p.IsTrigger) && mask.Contains(p.Layer);
}
