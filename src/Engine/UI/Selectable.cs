namespace Shoreline.Engine.UI;

/// <summary>
/// A widget the pointer presses: pressed on down, activated on a release over the same widget.
/// Its look is a tint on <see cref="TargetGraphic"/> (by default the graphic on its own object).
/// </summary>
public abstract class Selectable : UIBehaviour
{
    private bool _interactable = true;
    private UIGraphic? _targetGraphic;
    private Color _normalColor = Color.White;
    private Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    private Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable { get => _interactable; set => _interactable = value; }

    public UIGraphic? TargetGraphic
    {
        get => _targetGraphic.IsAlive() ? _targetGraphic : _targetGraphic = GetComponent<UIGraphic>();
        set
        {
            if (_targetGraphic.IsAlive() && _targetGraphic!.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
        }
    }

    public Color NormalColor { get => _normalColor; set => _normalColor = value; }
    public Color PressedColor { get => _pressedColor; set => _pressedColor = value; }
    public Color DisabledColor { get => _disabledColor; set => _disabledColor = value; }

    /// <summary>Held down by a finger that is still over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Interactable itself, enabled on an active object, and not locked by a canvas group.</summary>
    public bool IsInteractableInHierarchy => _interactable && IsActiveAndEnabled && Rect.GroupInteractable;

    internal Color CurrentTint => !IsInteractableInHierarchy ? _disabledColor : IsPressed ? _pressedColor : _normalColor;

    /// <summary>Called by the layout pass so the target graphic draws with this widget's tint.</summary>
    internal void BindTint()
    {
        var target = TargetGraphic;
        if (target is not null) target.TintSource = this;
    }

    /// <summary>A press went down on this widget.</summary>
    internal virtual void OnPointerDown() { }

    /// <summary>A press that went down on this widget was released over it.</summary>
    internal abstract void OnClick();

    protected internal override void OnDisable() => IsPressed = false;
}
