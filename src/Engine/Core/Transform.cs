/*
 * Stores an object's pose relative to its parent and works out the world pose only when it is
 * read. Setters write the local fields and call MarkDirty, which flags this transform and its
 * descendants; world getters call Refresh, which brings the parent up to date and combines its
 * pose with the local one. World setters convert their value to local terms through the parent.
 * SetParent keeps the parent link, the child lists and the scene's root list in step. The rule
 * underneath it all is that a dirty transform has only dirty descendants, so a clean one can trust
 * its cache.
 */
using System.Numerics;

namespace Shoreline.Engine;

/// <summary>Position, rotation and scale in a parent/child hierarchy. Every game object has exactly one.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World pose cache; invalidated down the hierarchy on any change.
    private bool _worldDirty = true;
    /// <summary>
    /// The cached pose fields are valid only while _worldDirty is false, so code in this class
    /// calls Refresh before reading them.
    /// </summary>
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    /// <summary>
    /// Hands out the live list, not a copy. Adding or removing through it would leave the child's
    /// _parent out of step; SetParent changes both sides.
    /// </summary>
    internal List<Transform> ChildList => _children;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>Bumped on every change of this transform's world pose; renderers and physics can cache against it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized on the way in so that rounding errors from repeated products, as in Rotate,
        // don't build up into a scaling rotation.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return _worldPosition; }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // World rotation is parent * local, so the local part is the inverse of the parent's
        // rotation times the wanted value.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring shear from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return _lossyScale; }
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _localToWorld; }
    }

    /// <summary>Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Goes through both world setters, so Version rises by two; SetLocalPositionAndRotation writes
    /// both fields first and raises it by one.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>
    /// With Space.Self the delta is turned by the world rotation but not scaled: (1,0,0) moves an
    /// object of scale 3 by one world unit, not three.
    /// </summary>
    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = MathUtil.FromEuler(eulerDegrees);
        // In a quaternion product the right-hand factor acts first. Putting q on the right turns
        // about the object's own axes; putting it on the left of the world rotation turns about
        // the world axes.
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var dir = worldTarget - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation is left as it
        // is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        // Undoes translation, then rotation, then scale. With position (1,0,0), no rotation and
        // scale 2, world (7,0,0) becomes (6,0,0) and then (3,0,0). An axis with zero scale gives 0
        // instead of dividing by zero.
        var p = Vector3.Transform(world - _worldPosition, Quaternion.Inverse(_worldRotation));
        return new Vector3(
            _lossyScale.X != 0 ? p.X / _lossyScale.X : 0,
            _lossyScale.Y != 0 ? p.Y / _lossyScale.Y : 0,
            _lossyScale.Z != 0 ? p.Z / _lossyScale.Z : 0);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// Counts a transform as a child of itself, which is why SetParent also refuses to parent an
    /// object to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Looks at direct children only, in sibling order, and returns the first exact name match or
    /// null.
    /// </summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    public int GetSiblingIndex() => _parent is null ? GameObject.Scene.RootIndexOf(GameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        // Root objects are ordered by their scene, so for them this does nothing.
        if (_parent is null) return;
        _parent._children.Remove(this);
        // The clamp uses the count after removal, so index is the final position. With four
        // children, int.MaxValue becomes 3, the last place.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
        if (parent is not null && parent.GameObject.World != GameObject.World)
            throw new InvalidOperationException("Cannot parent across worlds.");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            // The world pose must be read before _parent changes; afterwards the getters would
            // resolve it against the new parent.
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }

        if (_parent is not null) _parent._children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            GameObject.Scene = parent.GameObject.Scene;
            SetSceneRecursive(parent.GameObject.Scene);
        }
        else
        {
            // An object that loses its parent stays in its current scene and becomes one of that
            // scene's roots.
            GameObject.Scene.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world scale 2 under a parent of scale 4 gives
            // local 0.5. Where the parent's scale is zero, the world value is used as the local
            // one.
            _localScale = new Vector3(
                parentScale.X != 0 ? scale.X / parentScale.X : scale.X,
                parentScale.Y != 0 ? scale.Y / parentScale.Y : scale.Y,
                parentScale.Z != 0 ? scale.Z / parentScale.Z : scale.Z);
            _localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            MarkDirty();
            _localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
        }
        MarkDirty();
        // The counter is static and shared by all worlds, which may step on different threads,
        // hence the atomic increment.
        Interlocked.Increment(ref s_hierarchyVersion);
        // Listeners run once links, scene and pose are set, but before RefreshActiveInHierarchy is
        // called.
        ParentChanged?.Invoke(this);
        GameObject.RefreshActiveInHierarchy();
    }

    private static int s_hierarchyVersion;

    /// <summary>Bumped by every reparent in any world, so caches of what lies above a transform know to look again.</summary>
    internal static int HierarchyVersion => Volatile.Read(ref s_hierarchyVersion);

    /// <summary>Raised after this transform got a new parent (pools and animations listen).</summary>
    public event Action<Transform>? ParentChanged;

    private void SetSceneRecursive(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    /// <summary>
    /// Only unlinks this transform from its parent. WorldLifecycle.DestroyNow calls it after the
    /// destruction handlers, so those can still see the parent.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (_parent is not null) _parent._children.Remove(this);
        _parent = null;
    }

    /// <summary>Registered colliders on this transform, chained; told of the first move after they last read it.</summary>
    internal Physics.ColliderProxy? Colliders;

    /// <summary>Brings the world pose up to date now.</summary>
    internal void EnsureWorld() => Refresh();

    private void MarkDirty()
    {
        // Already dirty means the descendants are dirty and the colliders were told, so the walk
        // can stop here. Moving a parent ten times between reads thus visits its subtree once,
        // while its own Version still rises ten times.
        if (_worldDirty) { Version++; return; }
        _worldDirty = true;
        Version++;
        for (var p = Colliders; p is not null; p = p.NextOnTransform) p.Stale = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_worldDirty) return;
        if (_parent is null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
            _localToWorld = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        }
        else
        {
            // Reading LocalToWorld refreshes the whole chain above first, which makes it valid to
            // read the parent's cached fields directly below.
            var pm = _parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
            // System.Numerics matrices apply from left to right: scale, rotation, translation,
            // then the parent. Local (1,0,0) under an unrotated parent at (10,0,0) with scale 2
            // lands at (12,0,0).
            _localToWorld = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition) * pm;
            _worldPosition = _localToWorld.Translation;
        }
        _worldDirty = false;
    }
}

public enum Space
{
    World,
    Self,
}
