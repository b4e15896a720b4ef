namespace Shoreline.Engine.UI;

/// <summary>What an engine-made command stands for, so the host can give it its own look without guessing from its shape or place in the list.</summary>
public enum UIDrawRole
{
    /// <summary>A widget's own graphic, painted as it says.</summary>
    None,
    /// <summary>The floating joystick's base, under the finger's first touch.</summary>
    JoystickBase,
    /// <summary>The floating joystick's knob, following the finger.</summary>
    JoystickKnob,
}
