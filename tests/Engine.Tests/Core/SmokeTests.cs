/*
 * Gives the shortest check that stepping works: three frames yield three updates, so Update
 * already runs in the frame that calls Start.
 */
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Core;

public class SmokeTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_component_is_stepped_every_frame_after_its_first_active_call()
    {
        var world = TestWorld.Create();
        var c = new GameObject("a").AddComponent<Counter>();
        world.Step(frames: 3);
        Assert.Equal(3, c.Updates);
    }
}
