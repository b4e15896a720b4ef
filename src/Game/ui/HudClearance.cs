using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// Keeps world panels from hiding under the HUD. The HUD's buttons and counters list themselves
/// here as obstacles; every panel that asks for it is nudged, after the camera has moved and just
/// before the UI is laid out, down below any obstacle it would overlap and in from the safe area's
/// sides while what it marks is on screen or just off it. The nudge eases, so a panel slides aside instead of jumping.
/// </summary>
public sealed class HudClearance : WorldModule
{
    /// <summary>Seconds to close most of the way to a new nudge.</summary>
    public const float EaseSeconds = 0.12f;

    private readonly List<UIRect> _obstacles = new();
    private readonly List<UI_ClearOfHud> _panels = new();

    /// <summary>Just before the UI module lays out and lists the frame's drawing.</summary>
    public override int Order => UIModule.ModuleOrder - 1;

    public IReadOnlyList<UIRect> Obstacles => _obstacles;

    internal void AddObstacle(UIRect rect)
    {
        if (!_obstacles.Contains(rect)) _obstacles.Add(rect);
    }

    internal void RemoveObstacle(UIRect rect) => _obstacles.Remove(rect);

    internal void AddPanel(UI_ClearOfHud panel)
    {
        if (!_panels.Contains(panel)) _panels.Add(panel);
    }

    internal void RemovePanel(UI_ClearOfHud panel) => _panels.Remove(panel);

    protected override void LateUpdate()
    {
        if (_panels.Count == 0) return;
        var ui = World.GetModule<UIModule>();
        if (ui.Projector is not { } projector) return;
        float ease = 1f - MathF.Exp(-World.Time.DeltaTime / EaseSeconds);
        var safe = ui.Screen.SafeArea;
        for (int i = 0; i < _panels.Count; i++)
        {
            var panel = _panels[i];
            var canvas = panel.Canvas;
            if (canvas is null || !canvas.IsActiveAndEnabled) continue;
            if (!projector.TryProject(canvas.Transform.Position + canvas.WorldOffset, out var at, out _)) continue;
            panel.EaseTo(Nudge(canvas, at, safe, panel._margin, panel._keepInFromSides), ease);
        }
    }

    /// <summary>Screen pixels to move a panel pinned at <paramref name="at"/> by, so it clears every obstacle.</summary>
    internal Vector2 Nudge(Canvas canvas, Vector2 at, ScreenRect safe, float margin, bool keepInFromSides = true)
    {
        var size = canvas.Rect.SizeDelta * canvas.ScaleFactor;
        var box = new ScreenRect(at.X - canvas.Rect.Pivot.X * size.X, at.Y - canvas.Rect.Pivot.Y * size.Y, size.X, size.Y);
        var shift = Vector2.Zero;
        // While what it marks is on screen or just off it, the whole panel stays in from the sides.
        float reach = size.X * 0.5f;
        if (keepInFromSides && at.X >= safe.X - reach && at.X <= safe.XMax + reach && at.Y >= safe.Y && at.Y <= safe.YMax)
        {
            if (box.X < safe.X) shift.X = safe.X - box.X;
            else if (box.XMax > safe.XMax) shift.X = safe.XMax - box.XMax;
        }
        // Only down: a panel pushed past one obstacle may meet the next below it, so go round again.
        for (int pass = 0; pass <= _obstacles.Count; pass++)
        {
            bool moved = false;
            for (int i = 0; i < _obstacles.Count; i++)
            {
                var o = _obstacles[i];
                if (!o.IsActiveAndEnabled) continue;
                var r = o.ScreenRect;
                float m = margin * MathF.Min(o.PixelScale.X, o.PixelScale.Y);
                float x = box.X + shift.X, y = box.Y + shift.Y;
                bool overlaps = x < r.XMax + m && x + box.Width > r.X - m && y < r.YMax + m && y + box.Height > r.Y - m;
                if (!overlaps) continue;
                shift.Y = r.YMax + m - box.Y;
                moved = true;
            }
            if (!moved) break;
        }
        return shift;
    }
}
