namespace Shoreline.Engine.UI;

/// <summary>Base of the UI components: each sits on an object with a <see cref="UIRect"/>, added on first need.</summary>
public abstract class UIBehaviour : Component
{
    private UIRect? _rect;

    public UIRect Rect => _rect.IsAlive() ? _rect! : _rect = GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    protected internal override void Awake() => _ = Rect;
}
