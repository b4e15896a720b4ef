using System.Numerics;
using QuorGames.ObjectPool;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// One resource icon of the reward fly-in, pooled per kind. It lives under the pool's icon layer
/// (its home parent) and goes back there, at its normal size and upright, whenever it is returned.
/// </summary>
public sealed class UI_ResourceImagePooledObject : PooledObject<Resource>
{
    internal Image _image = null!;

    [NonSerialized] private Transform? _originalParent;
    [NonSerialized] private UIRect? _rect;

    /// <summary>Where the icon goes back to when it is returned; set by its pool when it is made.</summary>
    public Transform? OriginalParent
    {
        get => _originalParent;
        internal set => _originalParent = value;
    }

    /// <summary>The kind the icon shows; set once, when its pool makes it.</summary>
    public Resource? Kind { get; private set; }

    public bool IsVisible => _image.Enabled;

    /// <summary>The icon's own box, which the fly-in moves.</summary>
    public UIRect Rect => _rect ??= GameObject.GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    public override void InitializeWithKey(Resource key)
    {
        Kind = key;
        _image.Icon = key.Icon;
    }

    /// <summary>Shows or hides the picture; a hidden icon still holds its place.</summary>
    public void SetVisible(bool show) => _image.Enabled = show;

    public override void Despawn()
    {
        var t = Transform;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        if (_originalParent.IsAlive() && t.Parent != _originalParent) t.SetParent(_originalParent, worldPositionStays: false);
        base.Despawn();
    }
}
