using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// A pooled label with an icon beside it (an amount and its resource), configured through fluent
/// setters that return the object as its own type. The icon it was made with comes back each time
/// it goes back to its pool.
/// </summary>
public abstract class PlayablePooledTextWithImageBase<T> : PlayablePooledObject
    where T : PlayablePooledTextWithImageBase<T>
{
    internal Text _text = null!;
    internal Image _icon = null!;
    [NonSerialized] internal T _thisT = null!;
    [NonSerialized] internal Transform _transform = null!;
    [NonSerialized] internal string? _defaultSprite;

    public override void Create()
    {
        base.Create();
        _thisT = (T)this;
        _transform = Transform;
        _defaultSprite = _icon.Icon;
    }

    public override void Despawn()
    {
        base.Despawn();
        _icon.Icon = _defaultSprite;
    }

    public T SetPosition(Vector3 position)
    {
        _transform.Position = position;
        return _thisT;
    }

    public T SetLocalPosition(Vector3 localPosition)
    {
        _transform.LocalPosition = localPosition;
        return _thisT;
    }

    public T SetText(string text)
    {
        _text.Value = text;
        return _thisT;
    }

    /// <summary>Colours the text.</summary>
    public T SetColor(Color color)
    {
        _text.Color = color;
        return _thisT;
    }

    /// <summary>Shows the named icon.</summary>
    public T SetSprite(string? sprite)
    {
        _icon.Icon = sprite;
        return _thisT;
    }
}
