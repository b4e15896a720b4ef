using QuorGames;

namespace Shoreline.Game.Tests.Foundation.StateMachines;

// A root machine (A, B, Nested) whose nested machine has Inner1 (default) and Inner2. Every step
// writes "Class.Step" into one shared log.
internal interface IRootState { }
internal interface INestedState { }

[Serializable]
internal abstract class RecordingState : AdvancedStateBase
{
    internal List<string> _log = new();

    public override void Enter() => _log.Add(GetType().Name + ".Enter");
    public override void Exit() => _log.Add(GetType().Name + ".Exit");
    public override void Tick() => _log.Add(GetType().Name + ".Tick");
}

[Serializable] internal sealed class A : RecordingState, IRootState { }
[Serializable] internal sealed class B : RecordingState, IRootState { internal string _ticket = ""; }
[Serializable] internal sealed class Inner1 : RecordingState, INestedState { }
[Serializable] internal sealed class Inner2 : RecordingState, INestedState { }

[Serializable]
internal sealed class Nested : AdvancedStateMachineBase<INestedState>, IRootState
{
    internal List<string> _log = new();

    public override void Enter()
    {
        _log.Add("Nested.Enter");
        base.Enter();
    }

    public override void Exit()
    {
        base.Exit();
        _log.Add("Nested.Exit");
    }

    // The sub-flow is done: the outer machine goes back to A.
    public override void Return()
    {
        _log.Add("Nested.Return");
        ParentStateMachine!.EnterState<A>();
    }
}

[Serializable]
internal sealed class Root : AdvancedStateMachineBase<IRootState>
{
    internal List<string> _log = new();

    public override void Return() => _log.Add("Root.Return");

    /// <summary>A fresh, initialized root machine and the log all its states write to.</summary>
    public static (Root Root, List<string> Log) Create()
    {
        var log = new List<string>();
        var nested = new Nested { _log = log, _stateArray = [new Inner1 { _log = log }, new Inner2 { _log = log }] };
        var root = new Root { _log = log, _stateArray = [new A { _log = log }, new B { _log = log }, nested] };
        root.Initialize(null);
        return (root, log);
    }
}
