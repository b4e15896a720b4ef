/*
 * Checks when a BaseEventListener holds its subscription under the three subscribe methods. A
 * small subclass counts the raises it hears, and the test samples that count after five lifecycle
 * moments and compares the row with the expected one.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static QuorGames.BaseEventListener;

namespace Shoreline.Game.Tests.Foundation.Events;

public class BaseEventListenerTests
{
    private sealed class Listener : BaseEventListener
    {
        public GameEvent Source = null!;
        public int Heard;

        protected override void SubscribeToEvents() => Source.Raised += OnRaised;
        protected override void UnsubscribeToEvents() => Source.Raised -= OnRaised;
        private void OnRaised() => Heard++;
    }

    // Subscriptions held after each moment: created and enabled, first active, disabled,
    // enabled again, destroyed.
    [Theory]
    [InlineData(EventSubscribeMethod.CreateDestroy, "1 1 1 1 0")]
    [InlineData(EventSubscribeMethod.FirstActiveDestroy, "0 1 1 1 0")]
    [InlineData(EventSubscribeMethod.EnableDisable, "1 1 0 1 0")]
    public void Each_method_holds_one_subscription_exactly_in_its_window(EventSubscribeMethod method, string expected)
    {
        var world = TestWorld.Create();
        var source = new GameEvent();
        var go = new GameObject("listener");
        // The object stays inactive until Source and the method are set: CreateDestroy and
        // EnableDisable subscribe during activation and need both by then.
        go.SetActive(false);
        var listener = go.AddComponent<Listener>();
        listener.Source = source;
        listener._subscribeMethod = method;
        var held = new List<int>();
        void Sample()
        {
            // Resetting before one raise makes the sample equal the number of subscriptions held,
            // so a double subscription would show as 2.
            listener.Heard = 0;
            source.Raise();
            held.Add(listener.Heard);
        }

        go.SetActive(true);
        Sample();
        // The first frame is what brings FirstActiveDestroy from 0 to 1.
        world.Step(frames: 1);
        Sample();
        // This disables the component, not the object. Only the EnableDisable row drops to 0 here.
        listener.Enabled = false;
        Sample();
        listener.Enabled = true;
        Sample();
        EngineObject.Destroy(go);
        world.Step(frames: 1);
        Sample();

        Assert.Equal(expected, string.Join(' ', held));
        Assert.Empty(world.Logger.Entries);
    }
}
