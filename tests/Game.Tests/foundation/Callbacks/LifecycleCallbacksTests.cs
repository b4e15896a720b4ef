/*
 * Puts the lifecycle callback components on one object and logs the order in which they fire. Bars
 * in the log separate the steps, so the expected string shows both the order within a step and the
 * step an event belongs to.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Callbacks;

public class LifecycleCallbacksTests
{
    [Fact]
    public void Each_component_fires_its_list_at_its_moment()
    {
        var world = TestWorld.Create();
        var log = new List<string>();
        var go = new GameObject("hut");
        // Switched off first, so that the listeners are attached before the created and enabled
        // events fire.
        go.SetActive(false);
        go.AddComponent<OnCreatedCallbacks>().Event.AddListener(() => log.Add("created"));
        go.AddComponent<OnFirstActiveCallbacks>().Event.AddListener(() => log.Add("first active"));
        go.AddComponent<OnEnabledCallbacks>().Event.AddListener(() => log.Add("enabled"));
        go.AddComponent<OnDisabledCallbacks>().Event.AddListener(() => log.Add("disabled"));
        go.AddComponent<OnDestroyedCallbacks>().Event.AddListener(() => log.Add("destroyed"));
        var both = go.AddComponent<OnEnabledDisabledCallbacks>();
        both.EnableEvent.AddListener(() => log.Add("enable event"));
        both.DisableEvent.AddListener(() => log.Add("disable event"));

        go.SetActive(true);
        log.Add("|");
        // "first active" waits for a frame; the activation above fires "created" and "enabled" at
        // once.
        world.Step(frames: 1);
        log.Add("|");
        go.SetActive(false);
        log.Add("|");
        go.SetActive(true);
        log.Add("|");
        EngineObject.Destroy(go);
        // Destroying an active object disables it first, hence the disabled events ahead of
        // "destroyed".
        world.Step(frames: 1);

        Assert.Equal(
            "created enabled enable event | first active | disabled disable event | enabled enable event | disabled disable event destroyed",
            string.Join(' ', log));
    }
}
