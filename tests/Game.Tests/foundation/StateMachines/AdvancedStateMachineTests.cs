/*
 * Checks the nested state machine by comparing text traces of the steps its states take.
 * Root.Create supplies an initialized root whose states, and the states of its nested machine,
 * write to one shared list; Record clears that list, runs a single action and returns what the
 * action added. Create initializes the root but does not enter it, so a test calls Enter before it
 * expects an active state. The last test needs an engine world as well, because it copies a
 * component that holds a machine.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.StateMachines;

public class AdvancedStateMachineTests
{
    /// <summary>
    /// Clearing first keeps setup steps, such as an earlier root.Enter, out of the trace. An action
    /// that logs nothing gives an empty string, which is how the tests prove that a call had no
    /// effect.
    /// </summary>
    private static string Record(List<string> log, Action act)
    {
        log.Clear();
        act();
        return string.Join(' ', log);
    }

    [Fact]
    public void Entering_starts_at_the_first_listed_state_and_ticking_before_that_does_nothing()
    {
        var (root, log) = Root.Create();

        Assert.Equal("", Record(log, root.Tick));
        Assert.Equal("A.Enter", Record(log, root.Enter));
        Assert.Equal("A.Tick", Record(log, root.Tick));
    }

    [Fact]
    public void Switching_exits_the_active_state_once_before_entering_the_next_once()
    {
        var (root, log) = Root.Create();
        root.Enter();

        Assert.Equal("A.Exit B.Enter", Record(log, root.EnterState<B>));
        Assert.Same(root.GetState<B>(), root.ActiveState);
    }

    /// <summary>
    /// The action runs before A.Exit, so data given to the next state is already in place when its
    /// Enter runs. GetState then returns the same B instance, with its ticket kept.
    /// </summary>
    [Fact]
    public void Entering_with_an_action_hands_it_the_state_while_the_old_one_is_still_active()
    {
        var (root, log) = Root.Create();
        root.Enter();

        var trace = Record(log, () => root.EnterStateWith<B>(b =>
        {
            b._ticket = "board 7";
            log.Add($"with {root.ActiveState!.GetType().Name} active");
        }));

        Assert.Equal("with A active A.Exit B.Enter", trace);
        Assert.Equal("board 7", root.GetState<B>()._ticket);
    }

    [Fact]
    public void Re_entering_the_active_class_exits_and_enters_the_same_instance()
    {
        var (root, log) = Root.Create();
        root.Enter();
        var a = root.ActiveState;

        Assert.Equal("A.Exit A.Enter", Record(log, root.EnterState<A>));
        Assert.Same(a, root.ActiveState);
    }

    [Fact]
    public void A_nested_machine_restarts_at_its_default_state_each_time_it_is_entered()
    {
        var (root, log) = Root.Create();
        var nested = root.GetState<Nested>();
        root.Enter();

        Assert.Equal("A.Exit Nested.Enter Inner1.Enter", Record(log, root.EnterState<Nested>));
        Assert.Equal("Inner1.Exit Inner2.Enter", Record(log, nested.EnterState<Inner2>));
        // Nested does not override Tick, so the root's tick passes through it and only the inner
        // state logs.
        Assert.Equal("Inner2.Tick", Record(log, root.Tick));
        Assert.Equal("Inner2.Exit Nested.Exit B.Enter", Record(log, root.EnterState<B>));
        // Leaving Nested also clears its active state. That is why the next entry starts at Inner1
        // again and does not resume Inner2.
        Assert.Null(nested.ActiveState);
        Assert.Equal("B.Exit Nested.Enter Inner1.Enter", Record(log, () => root.EnterState(typeof(Nested))));
    }

    [Fact]
    public void Every_state_knows_its_own_machine()
    {
        var (root, _) = Root.Create();
        var nested = root.GetState<Nested>();

        Assert.Null(root.ParentStateMachine);
        Assert.Same(root, nested.ParentStateMachine);
        Assert.Same(root, root.GetState<A>().ParentStateMachine);
        Assert.Same(nested, nested.GetState<Inner1>().ParentStateMachine);
        Assert.Same(nested.GetState<Inner2>(), nested.GetState(typeof(Inner2)));
    }

    /// <summary>
    /// The call starts at the inner state's own machine, Nested. Its Return logs first and then
    /// asks the root for A, so the exits run from the inside out before A is entered.
    /// </summary>
    [Fact]
    public void A_finished_sub_flow_returns_and_its_machine_decides_what_comes_next()
    {
        var (root, log) = Root.Create();
        root.Enter();
        root.EnterState<Nested>();
        var inner = root.GetState<Nested>().GetState<Inner1>();

        Assert.Equal("Nested.Return Inner1.Exit Nested.Exit A.Enter", Record(log, inner.ParentStateMachine.Return));
    }

    [Fact]
    public void Exiting_leaves_the_machine_without_an_active_state_and_a_second_exit_does_nothing()
    {
        var (root, log) = Root.Create();
        root.Enter();

        Assert.Equal("A.Exit", Record(log, root.Exit));
        Assert.Null(root.ActiveState);
        Assert.Equal("", Record(log, root.Exit));
        Assert.Null(root.ActiveState);
    }

    [Fact]
    public void Unknown_and_twice_listed_classes_are_configuration_errors()
    {
        var (root, _) = Root.Create();
        // Built by hand because Create would call Initialize itself, and Initialize is the call
        // expected to throw here.
        var twice = new Root { _stateArray = [new A(), new A()] };

        Assert.Throws<InvalidOperationException>(root.EnterState<Inner1>);
        Assert.Throws<InvalidOperationException>(() => twice.Initialize(null));
    }

    private sealed class Surfer : Component
    {
        internal Root _machine = new();
    }

    [Fact]
    public void Copies_of_a_template_with_a_running_machine_get_machines_of_their_own()
    {
        TestWorld.Create();
        var template = new GameObject("surfer").AddComponent<Surfer>();
        template._machine = Root.Create().Root;
        template._machine.Enter();

        var copy = GameObject.Instantiate(template);
        // The copy is initialized and entered on its own; the asserts below show that its states
        // then point to the copy's machine while the template stays in its own A.
        copy._machine.Initialize(null);
        copy._machine.Enter();

        Assert.NotSame(template._machine.GetState<A>(), copy._machine.GetState<A>());
        Assert.Same(copy._machine, copy._machine.GetState<A>().ParentStateMachine);
        Assert.Same(template._machine.GetState<A>(), template._machine.ActiveState);
    }
}
