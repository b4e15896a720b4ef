using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// Keeps its box on the screen's safe area (clear of notches and rounded corners), so buttons placed
/// inside it stay reachable. Its parent's box must be the whole screen: a screen canvas, or a box
/// that fills one.
/// </summary>
public sealed class UI_SafeArea : Component
{
    private UIRect _rect = null!;
    private UIModule _ui = null!;

    protected override void Awake()
    {
        _rect = GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();
        _ui = World.GetModule<UIModule>();
        Fit();
    }

    // The late step runs before the UI lays out and draws, so a rotated or resized screen is followed in the same frame.
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var screen = _ui.Screen;
        var safe = screen.SafeArea;
        var size = new Vector2(screen.Width, screen.Height);
        _rect.SetAnchors(safe.Min / size, safe.Max / size);
        _rect.SizeDelta = Vector2.Zero;
        _rect.AnchoredPosition = Vector2.Zero;
    }
}
