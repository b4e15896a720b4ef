/*
 * Checks the counters that HudCounters builds for a level, and where the rewards of each kind fly.
 * The constructor adds the save system before it takes the economy assets, adds experience to the
 * level and only then builds the HUD, stepping two frames so it is ready. The tests then change a
 * resource amount or raise a reward event and read the result from the HUD view and its reward
 * pool.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Economy.Displays;

/// <summary>The counters a level builds: the money counter beside the experience bar, each taking its kind's rewards.</summary>
public class HudCountersTests : IDisposable
{
    private readonly World _world = TestWorld.Create();
    private readonly EconomyAssets _economy;
    private readonly HudCountersView _hud;

    public HudCountersTests()
    {
        Shoreline.Game.Tests.Persistence.SaveSystemFixture.Add(_world);
        _economy = EconomyAssets.Of(_world);
        var level = new GameObject("Level").Transform;
        LevelEconomy.AddExperience(level, _economy);
        _hud = HudCounters.Build(level);
        _world.Step(frames: 2);
    }

    /// <summary>
    /// Destroys each root of each scene, looping over a copy because destroying may change the
    /// collection, then steps a frame so that the destruction completes.
    /// </summary>
    public void Dispose()
    {
        foreach (var scene in _world.Scenes.AllScenes())
            foreach (var root in scene.RootObjects.ToArray()) EngineObject.Destroy(root);
        _world.Step(frames: 1);
    }

    [Fact]
    public void Money_shows_in_its_counter_once_owned_and_a_pile_of_it_flies_in_as_a_few_bills()
    {
        var counter = _hud.Money;
        Assert.False(counter.Root.GameObject.ActiveSelf);

        _economy.Money.Amount = 60;
        Assert.True(counter.Root.GameObject.ActiveSelf);
        Assert.Equal(("60", "bill", "coin"), (counter.Amount.Value, counter.Icon.Icon, counter.Plate.Icon));

        RewardEventsChannel.RaiseResourceRewardReceivedEvent(new ResourceRewardEventData(_economy.Money, 60, null));
        var pool = _hud.Rewards.Pool.GetPool(_economy.Money);
        // A reward of 60 takes only 6 icons, and they leave the pool during the event call itself,
        // before any frame has run.
        Assert.Equal(6, pool.CountActive);
        _world.StepSeconds(2f);
        Assert.Equal(0, pool.CountActive);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void Experience_rewards_fly_to_the_star_of_the_experience_bar()
    {
        // The star has no property of its own on the view, so it is reached as the parent of the
        // level label; moving that label in the hierarchy breaks this lookup.
        var star = _hud.Xp.Level.Transform.Parent!.GameObject.GetComponent<Shoreline.Engine.UI.UIRect>();
        Assert.Same(star, UI_ResourceRewardReceiveAnimation.IconPointOf(_economy.Experience));
    }
}
