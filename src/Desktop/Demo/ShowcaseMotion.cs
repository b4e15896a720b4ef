/*
 * Derives each fill and the countdown text from world time alone; UIShowcase.Build assigns the
 * fields after adding the component.
 */
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.Demo;

/// <summary>Keeps the showcase's fills moving and its timer counting down, so a screenshot shows part-filled shapes.</summary>
internal sealed class ShowcaseMotion : Component
{
    public const float TimerSeconds = 5f;
    private static readonly string[] s_seconds = ["0", "1", "2", "3", "4", "5"];

    internal Image? Radial;
    internal Image? Vertical;
    internal Image? Horizontal;
    internal Text? Countdown;

    protected override void Update()
    {
        float t = (float)World.Time.Time;
        // Runs from 5 down to just above 0, then restarts. At t = 6.2 it is 3.8: fill 0.76, text
        // "4".
        float left = TimerSeconds - t % TimerSeconds;
        if (Radial.IsAlive()) Radial!.FillAmount = left / TimerSeconds;
        if (Countdown.IsAlive()) Countdown!.Value = s_seconds[(int)MathF.Ceiling(left)];
        // Swings between 0.2 and 0.9, so it is never empty or full.
        if (Vertical.IsAlive()) Vertical!.FillAmount = 0.55f + 0.35f * MathF.Sin(t * 1.3f);
        if (Horizontal.IsAlive()) Horizontal!.FillAmount = 0.4f + 0.3f * MathF.Sin(t * 0.8f);
    }
}
