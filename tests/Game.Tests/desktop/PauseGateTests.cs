using Shoreline.Desktop.Running;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Desktop;

public class PauseGateTests
{
    private sealed class PauseProbe : Component
    {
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

        gate.Update(false, minimised: false, focused: true);
        gate.Update(false, minimised: true, focused: true);
        gate.Update(false, minimised: false, focused: true);
        gate.Update(false, minimised: false, focused: false);
        Assert.True(gate.Paused);
        Assert.False(gate.PausedByPlayer);
        gate.Update(false, minimised: false, focused: true);

        Assert.Equal([true, false, true, false], probe.Pauses);
    }

    [Fact]
    public void A_window_that_never_had_focus_is_not_paused_for_it()
    {
        var (gate, probe) = Create();

        gate.Update(false, minimised: false, focused: false);

        Assert.False(gate.Paused);
        Assert.Empty(probe.Pauses);
    }

    [Fact]
    public void Closing_sends_the_pause_unless_the_game_is_already_paused()
    {
        var (gate, probe) = Create();
        gate.Close();
        gate.Close();
        Assert.Equal([true], probe.Pauses);

        var (pausedGate, pausedProbe) = Create();
        pausedGate.Update(escapePressed: true, minimised: false, focused: true);
        pausedGate.Close();
        Assert.Equal([true], pausedProbe.Pauses);
    }
}
