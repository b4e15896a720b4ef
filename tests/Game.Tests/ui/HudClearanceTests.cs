using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.UI;

/// <summary>How far a world panel is moved in from the screen's side: pads come in, badges stay over what they mark.</summary>
public class HudClearanceTests
{
    [Theory]
    [InlineData(true, 40f)]
    [InlineData(false, 0f)]
    public void A_panel_half_off_the_left_side_comes_in_only_if_it_keeps_in_from_the_sides(bool keepIn, float expectedShift)
    {
        var world = TestWorld.Create();
        var canvas = new GameObject("Panel").AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.WorldSpace);
        canvas.Rect.SizeDelta = new Vector2(100f, 50f);
        canvas.Rect.Pivot = new Vector2(0.5f, 0.5f);
        world.Step(frames: 1);
        float k = canvas.ScaleFactor;

        var shift = world.GetModule<HudClearance>().Nudge(canvas, new Vector2(10f * k, 500f), new ScreenRect(0f, 0f, 540f, 960f), 16f, keepIn);

        Assert.Equal(expectedShift * k, shift.X, 0.01f);
        Assert.Equal(0f, shift.Y);
    }
}
