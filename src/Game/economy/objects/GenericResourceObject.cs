using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// The visible token of an amount of one resource kind: a bill or coin that flies, lies in a pile or
/// is absorbed. It carries its kind and a value; what the player owns is the kind's amount, never
/// the sum of objects. Pooled per kind.
/// </summary>
public abstract class GenericResourceObject<TResource> : AnimatedPooledObject<TResource>, IValueHolder<int>
    where TResource : class, IResourceKind
{
    /// <summary>The pick-up volume; enabled exactly while the object may be picked up from the ground.</summary>
    internal Collider? _collider;

    [NonSerialized] private int _value;

    /// <summary>The kind, set once when the pooled object is made for it.</summary>
    public TResource Resource { get; private set; } = null!;

    /// <summary>How much of the kind this object stands for.</summary>
    public virtual int Value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>Whether a loose-object picker may take it (its pick-up volume is on).</summary>
    public bool IsPickupable
    {
        get => _collider is { Enabled: true };
        set
        {
            if (_collider is not null) _collider.Enabled = value;
        }
    }

    /// <summary>Remembers the kind, switches the pick-up volume off and puts one copy of the kind's model inside.</summary>
    public override void InitializeWithKey(TResource key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Resource = key;
        IsPickupable = false;
        if (key.ModelTemplate is not { } model) return;
        var look = GameObject.Instantiate(model, GameObject.Transform);
        look.SetActive(true);
    }

    /// <summary>Taken from the pool: active, not pickupable, at the scene root, unscaled and unturned.</summary>
    public override void Spawn()
    {
        base.Spawn();
        IsPickupable = false;
        var t = Transform;
        t.SetParent(null, worldPositionStays: true);
        t.LocalScale = Vector3.One;
        t.Rotation = Quaternion.Identity;
    }

    public void SetPositionAndValue(Vector3 position, int value)
    {
        Transform.Position = position;
        Value = value;
    }
}
