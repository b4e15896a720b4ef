/*
 * Tests an effect controller that shows one of its child effects according to the zones around a
 * walker. Zone places a trigger volume with an EffectSwitcher, WalkTo moves the walker and steps
 * the world so that the zones notice, and Shown lists the children that are active. The controller
 * keeps the names set on it in a list with the newest at the end, and that newest one is shown.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Game.Tests.Quests.Triggers;

namespace Shoreline.Game.Tests.Effects.Playables;

/// <summary>
/// A walker with an effect controller over three effects (Sand, Water, Deep) and two overlapping
/// zones: the sea from x -1 to 1 and the deep water from x 0.5 to 2.5.
/// </summary>
public class EffectSwitchingTests
{
    private static readonly Vector3 InSea = new(-0.5f, 0f, 0f);
    /// <summary>
    /// At 0.8 the walker is in the overlap, which runs from 0.5 to 1.
    /// </summary>
    private static readonly Vector3 InBoth = new(0.8f, 0f, 0f);

    private readonly World _world = TriggerFixture.NewWorld();
    private readonly EffectIdSO _feet = new() { Name = "Feet" };
    private readonly SphereCollider _walker = TriggerFixture.Body();
    private readonly EffectController _controller;

    public EffectSwitchingTests()
    {
        var effects = new GameObject("Effects").Transform;
        effects.SetParent(_walker.Transform);
        // The creation order matters, since Shown joins the names in child order.
        foreach (var name in new[] { "Sand", "Water", "Deep" })
            new GameObject(name).Transform.SetParent(effects);
        _controller = _walker.GameObject.AddComponent<EffectController>(c =>
        {
            c._effectId = _feet;
            c._effectsParent = effects;
        });
        Zone("sea", Vector3.Zero, "Water", _feet);
        Zone("deep", new Vector3(1.5f, 0f, 0f), "Deep", _feet);
    }

    private void Zone(string name, Vector3 at, string effect, EffectIdSO id) =>
        TriggerFixture.Volume(name, at).AddComponent<EffectSwitcher>(s =>
        {
            s._effectName = effect;
            s._effectId = id;
        });

    private void WalkTo(Vector3 at)
    {
        _walker.Transform.Position = at;
        // Zones react during steps, so moving the transform alone would change nothing.
        _world.Step(frames: 3);
    }

    private string Shown() => string.Join(",", _controller._effectsParent.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));

    [Fact]
    public void The_zone_entered_last_wins_and_leaving_it_brings_back_the_one_still_around_the_walker()
    {
        // Until a first effect is set, the controller leaves all three children active.
        Assert.Equal("Sand,Water,Deep", Shown());
        WalkTo(InSea);
        Assert.Equal("Water", Shown());
        WalkTo(InBoth);
        Assert.Equal("Deep", Shown());
        WalkTo(InSea);
        // The sea was never left, so its entry is still in the list and takes over once Deep is
        // removed.
        Assert.Equal("Water", Shown());
        WalkTo(TriggerFixture.Outside);
        // With no zone left the current effect is null, yet the last one shown stays visible.
        Assert.Equal("Water", Shown());
        Assert.Null(_controller.CurrentEffect);
    }

    [Fact]
    public void Zones_switch_only_controllers_with_their_effect_id()
    {
        // Lies at z 5, away from the sea and the deep water, so a change could come from this zone
        // alone.
        Zone("hands zone", new Vector3(0f, 0f, 5f), "Sand", new EffectIdSO { Name = "Hands" });

        WalkTo(new Vector3(0f, 0f, 5f));

        Assert.Equal("Sand,Water,Deep", Shown());
        Assert.Empty(_controller._effects);
    }

    [Fact]
    public void Unsetting_an_effect_set_twice_takes_back_its_earliest_setting()
    {
        _controller.SetEffect("Water");
        _controller.SetEffect("Deep");
        _controller.SetEffect("Water");
        _controller.UnsetEffect("Water");

        Assert.Equal("Water", Shown());
        // The list was Water, Deep, Water. Removing the later Water instead would leave Water,
        // Deep and show Deep.
        Assert.Equal(["Deep", "Water"], _controller._effects);
    }
}
