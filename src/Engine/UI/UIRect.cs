using System.Numerics;

namespace Shoreline.Engine.UI;

/// <summary>
/// The layout box of a UI object, beside its transform. Anchors and pivot are fractions of the
/// parent's box with (0, 0) at the top-left; sizes and positions are canvas units (reference
/// pixels) and y grows downward. The anchored position is the transform's local x and y, so
/// transform tweens move UI too; the transform's local scale scales the box about its pivot.
/// The layout pass writes <see cref="ScreenRect"/> each frame.
/// </summary>
public sealed class UIRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private bool _ignoreLayout;

    [NonSerialized] private ScreenRect _screenRect;
    [NonSerialized] private Vector2 _pixelScale = Vector2.One;
    [NonSerialized] internal int LayoutPass = -1;
    [NonSerialized] internal bool DrivenByLayout;
    [NonSerialized] internal float GroupAlpha = 1;
    [NonSerialized] internal bool GroupInteractable = true;
    [NonSerialized] internal bool GroupBlocksRaycasts = true;

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }

    /// <summary>Size beyond the anchors' span: the plain size when both anchors coincide.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    /// <summary>Offset of the pivot from its anchor point, in canvas units (y down).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>A child a layout group should leave where its anchors put it.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => _ignoreLayout = value; }

    /// <summary>Where the last layout pass put this box, in screen pixels.</summary>
    public ScreenRect ScreenRect { get => _screenRect; internal set => _screenRect = value; }

    /// <summary>Screen pixels per canvas unit inside this box, per axis (canvas scale times the scales above).</summary>
    public Vector2 PixelScale { get => _pixelScale; internal set => _pixelScale = value; }

    /// <summary>The pivot's screen pixel after the last layout pass.</summary>
    public Vector2 ScreenPivot => _screenRect.PointAt(_pivot.X, _pivot.Y);

    /// <summary>Both anchors at once, for placements like "stretch along the top".</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
    }

    /// <summary>Fills the parent's box exactly.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        _sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Anchors and pivots the box at a corner, edge centre or the middle of its parent, with a
    /// fixed size, then offsets it by <paramref name="offset"/> (canvas units, y down).
    /// </summary>
    public void Place(UIAlignment corner, Vector2 size, Vector2 offset = default)
    {
        var a = new Vector2(corner.Horizontal(), corner.Vertical());
        SetAnchors(a, a);
        _pivot = a;
        _sizeDelta = size;
        AnchoredPosition = offset;
    }

    /// <summary>Moves the box so its pivot lands on a screen pixel (uses the last layout pass).</summary>
    public void SetScreenPosition(Vector2 screenPixel)
    {
        var k = Vector2.Max(_pixelScale, new Vector2(1e-6f));
        AnchoredPosition += (screenPixel - ScreenPivot) / k;
    }
}
