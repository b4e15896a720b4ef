/*
 * Connects a scripted input source to the input module of a fresh test world, so a test queues
 * presses or keys on Source, calls Step, then reads Input or Joystick.
 */
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Input;

/// <summary>A headless world whose input comes from a scripted source.</summary>
internal sealed class InputFixture
{
    public InputFixture()
    {
        World = TestWorld.Create();
        Input = World.GetModule<InputModule>();
        Input.Source = Source;
    }

    public World World { get; }
    public InputModule Input { get; }
    public ScriptedInputSource Source { get; } = new();
    public FloatingJoystick Joystick => Input.Joystick;

    public void Step() => World.Step(frames: 1);
}
