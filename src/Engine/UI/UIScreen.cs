namespace Shoreline.Engine.UI;

/// <summary>
/// The screen the UI lays out on, in pixels, and its safe area (the part not under notches or
/// rounded corners). The host sets both; the safe area follows a resize while it covers the screen.
/// </summary>
public sealed class UIScreen
{
    private ScreenRect _safeArea;

    public UIScreen(float width = 1080, float height = 1920)
    {
        Width = width;
        Height = height;
        _safeArea = Full;
    }

    public float Width { get; private set; }
    public float Height { get; private set; }
    public ScreenRect Full => new(0, 0, Width, Height);

    /// <summary>Kept inside the screen; an empty or outside rect is stored as the part that overlaps.</summary>
    public ScreenRect SafeArea
    {
        get => _safeArea;
        set => _safeArea = value.Intersect(Full);
    }

    public void Resize(float width, float height)
    {
        bool wasFull = _safeArea == Full;
        Width = MathF.Max(1, width);
        Height = MathF.Max(1, height);
        _safeArea = wasFull ? Full : _safeArea.Intersect(Full);
    }
}
