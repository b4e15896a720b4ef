using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>
/// Fits the engine's UI to the window: the font's measurer, the main camera as the projector of
/// world panels, the screen and safe area (the whole window here) and a joystick sized to the
/// window. <see cref="Fit"/> runs every frame and acts only when the size changes.
/// </summary>
internal sealed class WindowUI
{
    /// <summary>Joystick reach as a share of the window's shorter side.</summary>
    public const float JoystickRadiusShare = 0.09f;

    public static readonly Color JoystickBase = new(0.03f, 0.2f, 0.28f, 0.26f);
    public static readonly Color JoystickKnob = new(1f, 1f, 1f, 0.96f);

    private readonly UIModule _ui;
    private readonly InputModule _input;
    private int _width = -1, _height = -1;

    public WindowUI(World world, ITextMeasurer measurer)
    {
        _ui = world.GetModule<UIModule>();
        _input = world.GetModule<InputModule>();
        _ui.TextMeasurer = measurer;
        _ui.Projector = new MainCameraProjector(world.GetModule<RenderRegistry>(), _ui.Screen);
        _ui.JoystickBaseColor = JoystickBase;
        _ui.JoystickKnobColor = JoystickKnob;
    }

    public UIModule UI => _ui;

    /// <returns>True when the size changed (the UI then needs a new layout).</returns>
    public bool Fit(int width, int height)
    {
        if (width == _width && height == _height) return false;
        _width = width;
        _height = height;
        _ui.Screen.Resize(width, height);
        _ui.Screen.SafeArea = _ui.Screen.Full;
        _input.Joystick.Radius = JoystickRadius(width, height);
        return true;
    }

    public static float JoystickRadius(int width, int height) => JoystickRadiusShare * MathF.Max(1, Math.Min(width, height));
}
