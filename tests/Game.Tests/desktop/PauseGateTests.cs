/*
 * Checks when the game pauses and how often components are told. PauseGate gets one Update per
 * window frame with the Escape press, minimised and focus flags, and passes changes on to the
 * world, where a probe component logs them. The typing tests add a text field that competes with
 * the gate for the keyboard, so there the order of gate update and world step matters.
 */
using Shoreline.Desktop.Running;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Desktop;

public class PauseGateTests
{
    private sealed class PauseProbe : Component
    {
        /// <summary>
        /// Holds the notifications in order, so a test sees repeated or missing ones and not just
        /// the final state.
        /// </summary>
        public readonly List<bool> Pauses = new();
        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }

    private static (PauseGate Gate, PauseProbe Probe) Create()
    {
        var world = TestWorld.Create();
        var probe = new GameObject("probe").AddComponent<PauseProbe>();
        return (new PauseGate(world), probe);
    }

    [Fact]
    public void Escape_toggles_the_pause_and_each_change_is_sent_once()
    {
        var (gate, probe) = Create();

        gate.Update(escapePressed: true, minimised: false, focused: true);
        // A frame without Escape leaves the pause as it is: the flag is a press to act on, not a
        // state to follow. Three updates therefore give two notifications.
        gate.Update(escapePressed: false, minimised: false, focused: true);
        Assert.True(gate.Paused);
        Assert.True(gate.PausedByPlayer);
        gate.Update(escapePressed: true, minimised: false, focused: true);

        Assert.False(gate.Paused);
        Assert.Equal([true, false], probe.Pauses);
    }

    [Fact]
    public void Minimising_or_losing_focus_pauses_until_the_window_is_back()
    {
        var (gate, probe) = Create();

        // The gate has to see the window focused once before a loss of focus counts as a reason to
        // pause.
        gate.Update(false, minimised: false, focused: true);
        gate.Update(false, minimised: true, focused: true);
        gate.Update(false, minimised: false, focused: true);
        gate.Update(false, minimised: false, focused: false);
        Assert.True(gate.Paused);
        // A pause caused by the window is kept apart from the player's own, so it ends by itself
        // when the window is back.
        Assert.False(gate.PausedByPlayer);
        gate.Update(false, minimised: false, focused: true);

        Assert.Equal([true, false, true, false], probe.Pauses);
    }

    [Fact]
    public void A_window_that_never_had_focus_is_not_paused_for_it()
    {
        var (gate, probe) = Create();

        // A window can start in the background; with no earlier focus to lose, the game runs on
        // and nothing is sent.
        gate.Update(false, minimised: false, focused: false);

        Assert.False(gate.Paused);
        Assert.Empty(probe.Pauses);
    }

    [Fact]
    public void Closing_sends_the_pause_unless_the_game_is_already_paused()
    {
        var (gate, probe) = Create();
        gate.Close();
        // The second Close finds the pause already sent and adds nothing.
        gate.Close();
        Assert.Equal([true], probe.Pauses);

        var (pausedGate, pausedProbe) = Create();
        pausedGate.Update(escapePressed: true, minimised: false, focused: true);
        // The player's Escape has already sent the pause, so closing must not send another.
        pausedGate.Close();
        Assert.Equal([true], pausedProbe.Pauses);
    }
}

public class PauseGateTypingTests
{
    [Fact]
    public void Escape_while_a_text_field_has_the_keyboard_lets_go_of_the_field_instead_of_pausing()
    {
        var world = Engine.Testing.TestWorld.Create();
        var fingers = new Engine.Input.ScriptedInputSource();
        world.GetModule<Engine.Input.InputModule>().Source = fingers;
        var field = new GameObject("field").AddComponent<Engine.UI.InputField>();
        var gate = new PauseGate(world);
        field.Focus();

        // The runner asks the gate first, then steps the world, which gives Escape to the field.
        gate.Update(escapePressed: true, minimised: false, focused: true);
        // The gate is told of Escape by argument, while the field reads it from the input source,
        // so the test has to give the key to both.
        fingers.HoldKey(Engine.Input.Key.Escape);
        world.Step(frames: 1);

        Assert.False(gate.Paused);
        Assert.False(field.IsFocused);
        // The field has let go of the keyboard, so the same key now reaches the gate and pauses.
        gate.Update(escapePressed: true, minimised: false, focused: true);
        Assert.True(gate.PausedByPlayer);
    }

    [Fact]
    public void Typing_into_a_focused_field_neither_walks_nor_pauses()
    {
        var world = Engine.Testing.TestWorld.Create();
        var keys = new Engine.Input.ScriptedInputSource();
        var input = world.GetModule<Engine.Input.InputModule>();
        input.Source = keys;
        var field = new GameObject("field").AddComponent<Engine.UI.InputField>();
        var gate = new PauseGate(world);
        field.Focus();

        // The key state and the typed text are separate inputs. Holding W would steer the joystick
        // if the field did not keep it, and Type supplies the characters that end up in the field.
        keys.HoldKey(Engine.Input.Key.W);
        keys.Type("wasd");
        gate.Update(escapePressed: false, minimised: false, focused: true);
        world.Step(frames: 1);

        Assert.Equal("wasd", field.Value);
        Assert.False(input.Joystick.HasInput);
        Assert.False(gate.Paused);
    }

    [Fact]
    public void Escape_still_resumes_a_pause_whoever_has_the_keyboard()
    {
        var world = Engine.Testing.TestWorld.Create();
        var gate = new PauseGate(world);
        gate.Update(escapePressed: true, minimised: false, focused: true);
        // Captured only after the pause has begun, because Escape does not start a pause while a
        // field has the keyboard. Resuming must still work then, or the player could be stuck on
        // the pause screen.
        world.GetModule<Engine.Input.InputModule>().KeyboardCaptured = true;

        gate.Update(escapePressed: true, minimised: false, focused: true);

        Assert.False(gate.Paused);
    }
}
