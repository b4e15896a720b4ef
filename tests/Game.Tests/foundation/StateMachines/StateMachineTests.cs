/*
 * Checks the flat state machine, whose states are given the machine and a log when constructed.
 * Idle moves on to Walk from its own Update, so one test covers switches made from outside and
 * from within a state.
 */
using QuorGames;

namespace Shoreline.Game.Tests.Foundation.StateMachines;

public class StateMachineTests
{
    private abstract class Recording(StateMachine machine, List<string> log) : StateBase(machine)
    {
        public override void Enter() => log.Add(GetType().Name + ".Enter");
        public override void Exit() => log.Add(GetType().Name + ".Exit");
    }

    private sealed class Idle(StateMachine machine, List<string> log) : Recording(machine, log)
    {
        // Its per-frame step moves the machine on.
        public override void Update() => EnterState<Walk>();
    }

    private sealed class Walk(StateMachine machine, List<string> log) : Recording(machine, log)
    {
        public Walk Self => GetState<Walk>();
    }

    [Fact]
    public void The_flat_machine_switches_by_class_exiting_before_entering()
    {
        var log = new List<string>();
        var machine = new StateMachine();
        machine.Initialize([new Idle(machine, log), new Walk(machine, log)]);

        // Nothing is active yet, so this tick logs nothing. The next tick runs Idle.Update, which
        // gives "Idle.Exit Walk.Enter"; entering Walk again then adds "Walk.Exit Walk.Enter".
        machine.Tick();
        machine.Enter<Idle>();
        machine.Tick();
        machine.Enter<Walk>();

        Assert.Equal("Idle.Enter Idle.Exit Walk.Enter Walk.Exit Walk.Enter", string.Join(' ', log));
        Assert.Same(machine.GetState<Walk>(), machine.ActiveState);
        Assert.Same(machine.GetState<Walk>(), machine.GetState<Walk>().Self);
    }
}
