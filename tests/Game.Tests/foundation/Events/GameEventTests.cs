/*
 * Tests GameEvent on its own and through GameEventListener, which passes a raise on to its
 * Response while it is enabled.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Events;

public class GameEventTests
{
    [Fact]
    public void Raising_without_handlers_does_nothing_and_with_handlers_calls_each_once()
    {
        var gameEvent = new GameEvent();
        // Raising with no handlers must not throw.
        gameEvent.Raise();
        int calls = 0;
        gameEvent.Raised += () => calls++;
        // Steps of 1 and 10 keep the handlers apart in the sum: 11 means one call each, while 2 or
        // 20 would mean one ran twice.
        gameEvent.Raised += () => calls += 10;

        gameEvent.Raise();

        Assert.Equal(11, calls);
    }

    [Fact]
    public void A_listener_answers_only_while_enabled_and_once_per_raise_after_re_enabling()
    {
        var world = TestWorld.Create();
        var gameEvent = new GameEvent();
        var go = new GameObject("listener");
        // The event is assigned before activation, when the listener subscribes.
        go.SetActive(false);
        var listener = go.AddComponent<GameEventListener>();
        listener.Event = gameEvent;
        int responses = 0;
        listener.Response.AddListener(() => responses++);
        go.SetActive(true);

        gameEvent.Raise();
        listener.Enabled = false;
        gameEvent.Raise();
        listener.Enabled = true;
        gameEvent.Raise();

        // The first and third raises count. A missed unsubscribe or a doubled subscription would
        // give 3 or more.
        Assert.Equal(2, responses);
        Assert.Empty(world.Logger.Entries);
    }
}
