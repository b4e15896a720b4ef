using System.Numerics;

namespace Shoreline.Engine.UI;

/// <summary>Something the UI draws and the pointer can hit: an image or a text.</summary>
public abstract class UIGraphic : UIBehaviour
{
    private Color _color = Color.White;
    private bool _raycastTarget = true;

    [NonSerialized] internal Selectable? TintSource;

    public Color Color { get => _color; set => _color = value; }

    /// <summary>Whether a press on this graphic is caught by the UI (and reaches its button).</summary>
    public bool RaycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    /// <summary>The colour drawn: own colour, times the tint of the widget it belongs to, times group alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = TintSource.IsAlive() ? _color * TintSource!.CurrentTint : _color;
            return c with { A = c.A * Rect.GroupAlpha };
        }
    }

    internal virtual bool HitTest(Vector2 screenPoint) => Rect.ScreenRect.Contains(screenPoint);

    /// <summary>Appends this graphic's draw commands for the current layout.</summary>
    internal abstract void AppendDrawCommands(UIDrawList list, UIModule ui);
}
