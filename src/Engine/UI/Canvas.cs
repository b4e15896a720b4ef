using System.Numerics;

namespace Shoreline.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Covers the screen; drawn over the world.</summary>
    ScreenSpace,
    /// <summary>A panel pinned to its object's world position, projected onto the screen each frame.</summary>
    WorldSpace,
}

public enum CanvasScaleMode
{
    /// <summary>Canvas units are reference pixels, scaled to the actual screen.</summary>
    ScaleWithScreenSize,
    /// <summary>Canvas units are <see cref="Canvas.ConstantScaleFactor"/> screen pixels.</summary>
    ConstantPixelSize,
}

/// <summary>How a canvas that scales with the screen turns the reference resolution into a scale.</summary>
public enum CanvasScreenMatch
{
    /// <summary>
    /// The whole reference screen fits inside the safe area, at every aspect: the canvas grows along
    /// the longer side instead, so nothing laid out on the reference screen is ever cut off.
    /// </summary>
    Fit,
    /// <summary>Width and height blended by <see cref="Canvas.MatchWidthOrHeight"/>; a wide screen may cut off what is laid out tall.</summary>
    MatchWidthOrHeight,
}

/// <summary>
/// The root of a UI tree: every UI object below it is laid out and drawn as part of it. Screen
/// canvases cover the screen and draw in ascending <see cref="SortOrder"/>; world canvases draw
/// before them, farthest first. A canvas inside another canvas is just part of the outer one.
/// A world canvas's own box gives the panel's size and pivot; a screen canvas's box is the screen.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpace;
    private int _sortOrder;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = new(1080, 1920);
    private CanvasScreenMatch _screenMatch = CanvasScreenMatch.Fit;
    private float _matchWidthOrHeight = 0.5f;
    private float _constantScaleFactor = 1;
    private Vector3 _worldOffset;
    private float _panelScale = 1;

    private IScreenProjector? _projector;

    [NonSerialized] private UIModule? _module;
    [NonSerialized] internal int RegistrationSequence;
    [NonSerialized] internal float Depth;
    [NonSerialized] internal bool Visible;

    public CanvasRenderMode RenderMode { get => _renderMode; set => _renderMode = value; }
    public int SortOrder { get => _sortOrder; set => _sortOrder = value; }
    public CanvasScaleMode ScaleMode { get => _scaleMode; set => _scaleMode = value; }
    public Vector2 ReferenceResolution { get => _referenceResolution; set => _referenceResolution = Vector2.Max(value, Vector2.One); }

    public CanvasScreenMatch ScreenMatch { get => _screenMatch; set => _screenMatch = value; }

    /// <summary>With <see cref="CanvasScreenMatch.MatchWidthOrHeight"/>: 0 scales by width, 1 by height, in between a blend (geometric, so 0.5 treats both alike).</summary>
    public float MatchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = Math.Clamp(value, 0, 1); }
    public float ConstantScaleFactor { get => _constantScaleFactor; set => _constantScaleFactor = MathF.Max(1e-3f, value); }

    /// <summary>World canvas: offset from the object's position of the point the panel follows.</summary>
    public Vector3 WorldOffset { get => _worldOffset; set => _worldOffset = value; }

    /// <summary>World canvas: the camera that places it; none uses the UI's <see cref="UIModule.Projector"/>.</summary>
    public IScreenProjector? Projector { get => _projector; set => _projector = value; }

    /// <summary>World canvas: extra scale on top of the screen scale.</summary>
    public float PanelScale { get => _panelScale; set => _panelScale = MathF.Max(0, value); }

    /// <summary>Screen pixels per canvas unit on the UI's current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = UI.Screen;
            float k = _scaleMode == CanvasScaleMode.ConstantPixelSize ? _constantScaleFactor
                : _screenMatch == CanvasScreenMatch.Fit ? FitScale(screen.SafeArea.Size, _referenceResolution)
                : ScaleFor(screen.Width, screen.Height, _referenceResolution, _matchWidthOrHeight);
            return _renderMode == CanvasRenderMode.WorldSpace ? k * _panelScale : k;
        }
    }

    /// <summary>The canvas's box in screen pixels after the last layout pass.</summary>
    public ScreenRect PixelRect => Rect.ScreenRect;

    /// <summary>False when the last layout pass skipped it (world panel behind the camera, or inactive).</summary>
    public bool IsVisible => Visible && IsActiveAndEnabled;

    internal UIModule UI => _module ??= World.GetModule<UIModule>();

    /// <summary>The largest scale at which the reference fits inside <paramref name="area"/> (an empty area gives a tiny, positive scale).</summary>
    public static float FitScale(Vector2 area, Vector2 reference) =>
        MathF.Max(1e-4f, MathF.Min(area.X / reference.X, area.Y / reference.Y));

    public static float ScaleFor(float width, float height, Vector2 reference, float match)
    {
        float logW = MathF.Log2(width / reference.X), logH = MathF.Log2(height / reference.Y);
        return MathF.Pow(2, logW + (logH - logW) * match);
    }

    protected internal override void OnEnable() => UI.Register(this);
    protected internal override void OnDisable() => UI.Unregister(this);

    /// <summary>True when no ancestor holds a canvas: only such canvases start a UI tree.</summary>
    internal bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) return false;
            }
            return true;
        }
    }
}
