using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// On a world panel: moves the panel's content aside so it never hides under the HUD (see
/// <see cref="HudClearance"/>). The content is a box filling the panel; the panel itself stays
/// pinned to its point of the world.
/// </summary>
public sealed class UI_ClearOfHud : Component
{
    internal UIRect _content = null!;

    /// <summary>Space kept between the panel and an obstacle, in the obstacle's canvas units.</summary>
    internal float _margin = 16f;

    /// <summary>Whether the panel also stays in from the screen's sides; a small badge over its object may go off with it.</summary>
    internal bool _keepInFromSides = true;

    [NonSerialized] private Canvas? _canvas;
    [NonSerialized] private Vector2 _shown;
    [NonSerialized] private bool _placed;

    public Canvas? Canvas => _canvas;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        if (_canvas is null || _canvas.RenderMode != CanvasRenderMode.WorldSpace) Log.Error($"'{Name}' keeps clear of the HUD but is no world panel.", this);
    }

    protected override void OnEnable()
    {
        _placed = false;
        if (_canvas is not null) World.GetModule<HudClearance>().AddPanel(this);
    }

    protected override void OnDisable() => World.GetModule<HudClearance>().RemovePanel(this);

    /// <summary>Moves the content a share of the way to <paramref name="pixels"/> off its place; a panel just shown goes there at once.</summary>
    internal void EaseTo(Vector2 pixels, float share)
    {
        if (_canvas is null) return;
        _shown = _placed ? Vector2.Lerp(_shown, pixels, share) : pixels;
        _placed = true;
        if ((_shown - pixels).LengthSquared() < 0.01f) _shown = pixels;
        float k = MathF.Max(_canvas.ScaleFactor, 1e-4f);
        _content.AnchoredPosition = _shown / k;
    }
}
