/*
 * Checks the controller that walks a character to a destination with a navigation agent. Tests
 * build an agent through the fixture, step one frame where the agent must be running, set a
 * destination with an optional callback and step on until arrival. The order of calls recorded in
 * _calls shows how the DestinationReached event and the one-time callback interact. Others cover
 * speed, turning, unreachable goals and crowding.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Movement;

public class DestinationControllerTests
{
    private readonly World _world = TestWorld.Create();
    private readonly List<string> _calls = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so the world, the ground and the call list are
    /// new each time. Field initializers run before this body, so the world exists when the ground
    /// is built.
    /// </summary>
    public DestinationControllerTests() => Ground();

    private CharacterControllerDestination Agent(float speed = 4f) => MovementFixture.Agent(Vector3.Zero, speed);

    [Fact]
    public void A_new_controller_counts_as_arrived_and_reports_nothing()
    {
        var agent = Agent();
        agent.DestinationReached += () => _calls.Add("reached");
        _world.StepSeconds(1f);
        Assert.True(agent.HasReachedDestination);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// Three metres at 4 m a second take about 0.75 s: nothing may be reported at 0.5 s, and both
    /// calls must have come by 2 s.
    /// </summary>
    [Fact]
    public void Arrival_raises_the_event_then_the_callback_once()
    {
        var agent = Agent();
        agent.DestinationReached += () => _calls.Add("reached");
        _world.Step(frames: 1);

        agent.SetDestination(new Vector3(3f, 0f, 0f), () => _calls.Add("callback"));
        _world.StepSeconds(0.5f);
        Assert.Empty(_calls);
        _world.StepSeconds(1.5f);

        Assert.Equal(["reached", "callback"], _calls);
        Assert.True(Flat(agent.Transform.Position, new Vector3(3f, 0f, 0f)) <= 0.11f);
        // The callback is dropped once used, so standing at the destination for another second
        // adds no calls.
        Assert.Null(agent.OneTimeDestinationReachedCallback);
        _world.StepSeconds(1f);
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void A_second_destination_before_arrival_keeps_only_the_second_callback()
    {
        var agent = Agent();
        _world.Step(frames: 1);
        agent.SetDestination(new Vector3(3f, 0f, 0f), () => _calls.Add("first"));
        _world.StepSeconds(0.3f);
        agent.SetDestination(new Vector3(-2f, 0f, 0f), () => _calls.Add("second"));
        _world.StepSeconds(3f);
        Assert.Equal(["second"], _calls);
    }

    /// <summary>
    /// The controller has to forget the old callback before running it. Clearing it afterwards
    /// would wipe the one set from inside, and "second leg" would never be recorded.
    /// </summary>
    [Fact]
    public void A_callback_that_sends_the_character_on_keeps_its_new_callback()
    {
        var agent = Agent();
        _world.Step(frames: 1);
        agent.SetDestination(new Vector3(2f, 0f, 0f), () =>
        {
            _calls.Add("first leg");
            agent.SetDestination(new Vector3(2f, 0f, 2f), () => _calls.Add("second leg"));
        });
        _world.StepSeconds(3f);

        Assert.Equal(["first leg", "second leg"], _calls);
        Assert.True(Flat(agent.Transform.Position, new Vector3(2f, 0f, 2f)) <= 0.11f);
    }

    /// <summary>
    /// Here the new destination is set earlier still, during the event and before the old callback
    /// has run. The old callback must still run once for the first arrival, and the new one must
    /// wait for the second.
    /// </summary>
    [Fact]
    public void A_listener_of_the_event_that_sends_the_character_on_does_not_run_the_old_callback_twice()
    {
        var agent = Agent();
        _world.Step(frames: 1);
        bool sent = false;
        agent.DestinationReached += () =>
        {
            // Without this guard each arrival would send the character on again.
            if (sent) return;
            sent = true;
            agent.SetDestination(new Vector3(0f, 0f, 2f), () => _calls.Add("new"));
        };
        agent.SetDestination(new Vector3(2f, 0f, 0f), () => _calls.Add("old"));
        _world.StepSeconds(4f);
        Assert.Equal(["old", "new"], _calls);
    }

    /// <summary>
    /// Speed is intensity times base speed: 2 at full intensity, 1 at half, then 3 when the asset
    /// changes to 6.
    /// </summary>
    [Fact]
    public void The_agent_walks_at_intensity_times_base_speed_and_follows_the_base_asset_while_enabled()
    {
        var asset = new FloatAsset { _value = 2f };
        var agent = MovementFixture.Agent(Vector3.Zero, baseSpeed: new FloatReference { _useValue = false, _assetReference = asset });
        _world.Step(frames: 1);
        Assert.Equal(2f, agent.Agent!.Speed);

        agent.MoveIntensity = 0.5f;
        Assert.Equal(1f, agent.Agent.Speed);
        asset.Value = 6f;
        Assert.Equal(3f, agent.Agent.Speed);

        agent.Enabled = false;
        // A disabled controller does not react, so the speed stays at 3. Enabling it reads the
        // asset again and gives 0.5 times 8, which is 4.
        asset.Value = 8f;
        Assert.Equal(3f, agent.Agent.Speed);
        agent.Enabled = true;
        Assert.Equal(4f, agent.Agent.Speed);

        agent.SetDestination(new Vector3(0f, 0f, 10f), null);
        _world.StepSeconds(1f);
        Assert.Equal(4f, agent.CurrentMoveSpeed, 2);
    }

    [Fact]
    public void The_rotation_mode_decides_who_turns_the_character()
    {
        var agent = Agent();
        _world.Step(frames: 1);
        Assert.False(agent.Agent!.UpdateRotation);

        agent.RotationUpdateHandler = RotationUpdater.NavigationAgent;
        Assert.True(agent.Agent.UpdateRotation);
        agent.RotationUpdateHandler = RotationUpdater.None;
        Assert.False(agent.Agent.UpdateRotation);

        // The mode is None at this point, so the character moves along X without turning at all.
        agent.SetDestination(new Vector3(5f, 0f, 0f), null);
        _world.StepSeconds(0.5f);
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);

        // The controller now turns the character itself, from the unchanged start rotation to a
        // heading of 90 degrees, the direction of travel.
        agent.RotationUpdateHandler = RotationUpdater.Controller;
        _world.StepSeconds(0.2f);
        Assert.Equal(90f, Heading(agent.Transform.Rotation), 1);
    }

    /// <summary>
    /// Neither the callback nor the arrived flag may be set, so callers that wait for arrival get
    /// no signal for such a goal.
    /// </summary>
    [Fact]
    public void An_unreachable_destination_is_never_reported()
    {
        var agent = Agent();
        _world.Step(frames: 1);
        agent.SetDestination(new Vector3(100f, 0f, 0f), () => _calls.Add("callback"));
        _world.StepSeconds(3f);
        Assert.Empty(_calls);
        Assert.False(agent.HasReachedDestination);
    }

    [Fact]
    public void Walkers_sent_to_one_spot_all_arrive_those_held_off_by_the_others_once_they_come_no_closer()
    {
        var walkers = new List<CharacterControllerDestination>();
        // The walkers start a metre apart, at Z from -1.5 to 1.5. Their stopping distance of 0.05
        // m is too small for all of them to meet it at one spot.
        for (int i = 0; i < 4; i++) walkers.Add(MovementFixture.Agent(new Vector3(-3f, 0f, -1.5f + i), stoppingDistance: 0.05f));
        _world.Step(frames: 1);
        int arrived = 0;
        foreach (var w in walkers) w.SetDestination(new Vector3(3f, 0f, 0f), () => arrived++);

        _world.StepSeconds(6f);

        Assert.Equal(4, arrived);
        // Those kept out by the others count as arrived about a metre away, so the limit is far
        // wider than the stopping distance.
        Assert.All(walkers, w => Assert.True(Flat(w.Transform.Position, new Vector3(3f, 0f, 0f)) <= 1.05f));
        // Once there, nobody keeps walking into the others on the spot.
        Assert.All(walkers, w => Assert.Equal(0f, w.CurrentMoveSpeed));
    }
}
