using Shoreline.Engine;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Demo;

/// <summary>
/// Developer switches for screenshots, read from the environment by the window runner only:
/// SHORELINE_DEMO_DRAG plays a scripted joystick drag for the first seconds, SHORELINE_DEMO_UI
/// puts a canvas showing every kind of UI drawing over the scene. Any value but "0" turns one on.
/// </summary>
internal static class DemoSwitches
{
    public const string DragVariable = "SHORELINE_DEMO_DRAG";
    public const string ShowcaseVariable = "SHORELINE_DEMO_UI";

    public static void Apply(World world)
    {
        if (IsOn(Environment.GetEnvironmentVariable(DragVariable)))
        {
            var input = world.GetModule<InputModule>();
            input.Source = new DemoDragSource(world, input.Source);
        }
        if (IsOn(Environment.GetEnvironmentVariable(ShowcaseVariable))) UIShowcase.Build(world);
    }

    public static bool IsOn(string? value) => !string.IsNullOrWhiteSpace(value) && value.Trim() != "0";
}
