/*
 * Runs WindowPauseInput and PauseGate together, as a chain: Toggle turns Escape and pointer state
 * into one yes or no, and the gate acts on it. Toggle is asked before the gate updates, so it sees
 * the pause state left by the previous frame. The tests feed short runs of frames and check the
 * pause and its notifications.
 */
using Shoreline.Desktop.Input;
using Shoreline.Desktop.Running;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Desktop;

/// <summary>The pause screen says "Tap to continue": a tap or Escape resumes, as the window runner feeds them.</summary>
public class PauseResumeTests
{
    private sealed class PauseProbe : Component
    {
        public readonly List<bool> Pauses = new();
        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }

    private readonly PauseGate _gate;
    private readonly PauseProbe _probe;
    /// <summary>
    /// Remembers the pointer between frames, since a lift shows only as down in one frame and up in
    /// the next. xUnit makes a new instance of the class for each test, so no press carries over.
    /// </summary>
    private readonly WindowPauseInput _input = new(script: null);

    public PauseResumeTests()
    {
        var world = TestWorld.Create();
        _probe = new GameObject("probe").AddComponent<PauseProbe>();
        _gate = new PauseGate(world);
    }

    /// <summary>One window frame: Escape or not, and whether a finger or the mouse is down.</summary>
    private void Frame(bool escape = false, bool down = false) =>
        _gate.Update(_input.Toggle(_gate.PausedByPlayer, escape, down), minimised: false, focused: true);

    [Fact]
    public void A_tap_on_the_pause_screen_resumes_when_the_finger_lifts()
    {
        Frame(escape: true);
        Frame(down: true);
        Assert.True(_gate.Paused);
        Frame(down: true);
        Assert.True(_gate.Paused);
        // The lift resumes, not the press, so the finger is already up when play starts again.
        Frame();

        Assert.False(_gate.Paused);
        Assert.Equal([true, false], _probe.Pauses);
    }

    [Fact]
    public void Escape_resumes_as_well()
    {
        Frame(escape: true);
        Frame();
        Frame(escape: true);

        Assert.False(_gate.Paused);
        Assert.Equal([true, false], _probe.Pauses);
    }

    [Fact]
    public void A_press_held_from_before_the_pause_does_not_resume_when_it_lifts()
    {
        // This press began during play. Its lift must not count as a tap on the pause screen; only
        // the fresh press and lift further down resume.
        Frame(down: true);
        Frame(escape: true, down: true);
        Frame(down: true);
        Frame();

        Assert.True(_gate.Paused);
        Frame(down: true);
        Frame();
        Assert.False(_gate.Paused);
    }

    [Fact]
    public void Taps_while_playing_do_not_pause()
    {
        Frame(down: true);
        Frame();
        Frame(down: true);
        Frame();

        Assert.False(_gate.Paused);
        Assert.Empty(_probe.Pauses);
    }

    [Fact]
    public void Escape_and_a_finished_tap_in_the_same_frame_resume_once()
    {
        Frame(escape: true);
        Frame(down: true);
        // The finger lifts in the same frame as Escape is pressed. Both reasons must merge into
        // one toggle, because two would resume and pause again at once.
        Frame(escape: true);

        Assert.False(_gate.Paused);
        Assert.Equal([true, false], _probe.Pauses);
    }
}
