/*
 * Tests PlayableCallbacks, which fires its event at once through Play or after a wait in game time
 * through PlayDelayed. Create attaches a counting listener, and the tests step frames of fixed
 * length to place themselves on either side of the delay.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Callbacks;

public class PlayableCallbacksTests
{
    private const float FrameTime = 0.05f;

    private static (PlayableCallbacks Playable, Func<int> Plays) Create()
    {
        int plays = 0;
        var playable = new GameObject("effect").AddComponent<PlayableCallbacks>();
        playable.Event.AddListener(() => plays++);
        // The count is returned as a function because a plain int would be copied at 0; the
        // closure reads the live variable.
        return (playable, () => plays);
    }

    [Fact]
    public void Play_fires_at_once()
    {
        TestWorld.Create();
        var (playable, plays) = Create();
        playable.Play();
        Assert.Equal(1, plays());
    }

    // Frames of 0.05 s real time at time scale 2: half a second of game time is five frames.
    [Fact]
    public void A_delayed_play_waits_game_time_so_twice_the_speed_halves_the_real_wait()
    {
        var world = TestWorld.Create();
        world.Time.TimeScale = 2f;
        var (playable, plays) = Create();

        playable.PlayDelayed(0.5f);
        // Four frames give 4 * 0.05 * 2 = 0.4 s of game time, short of 0.5; the fifth reaches it.
        world.Step(frames: 4, FrameTime);
        Assert.Equal(0, plays());
        world.Step(frames: 1, FrameTime);

        Assert.Equal(1, plays());
        Assert.Equal(0.25, world.Time.UnscaledTime, precision: 5);
        // Running on shows that the delayed play does not repeat.
        world.Step(frames: 20, FrameTime);
        Assert.Equal(1, plays());
    }

    [Fact]
    public void A_delayed_play_is_dropped_when_the_component_is_destroyed_first()
    {
        var world = TestWorld.Create();
        var (playable, plays) = Create();

        playable.PlayDelayed(0.5f);
        world.Step(frames: 2, FrameTime);
        // The component alone is destroyed and its object stays, so the waiting play has to end
        // with the component.
        EngineObject.Destroy(playable);
        world.Step(frames: 20, FrameTime);

        Assert.Equal(0, plays());
        Assert.Empty(world.Logger.Entries);
    }
}
