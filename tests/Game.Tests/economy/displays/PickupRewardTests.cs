/*
 * Checks that picking up a pile credits the resources first and then raises one reward event per
 * kind, with a screen position where one can be found. The constructor places a player with a
 * chest, connects the picker and the announcer to it, and records each event. Pick runs a pile
 * through the picker and lets a second pass, after which the tests compare the recorded list.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Economy.Displays;

/// <summary>A pile picked up is announced as a reward per kind, after it is credited, from where the picker stands on screen.</summary>
public class PickupRewardTests : IDisposable
{
    /// <summary>Puts every world point at the screen pixel of its x and z.</summary>
    private sealed class TopDown : IScreenProjector
    {
        /// <summary>
        /// Ignores height and never fails, so the expected pixel can be read straight off the
        /// chest's position.
        /// </summary>
        public bool TryProject(Vector3 world, out Vector2 screen, out float depth)
        {
            screen = new Vector2(world.X, world.Z);
            depth = 1f;
            return true;
        }
    }

    private readonly World _world = TestWorld.Create();
    private readonly ResourceFixture _kinds = new();
    private readonly CollectableResourceObjectPicker _picker;
    private readonly ResourcePickupRewardAnnouncer _announcer;
    /// <summary>
    /// OwnedThen is the amount owned at the moment of the event. If the announcement came before
    /// the credit, it would be lower than expected.
    /// </summary>
    private readonly List<(string Kind, int Amount, Vector3? At, int OwnedThen)> _rewards = new();
    private readonly Action<ResourceRewardEventData> _record;

    public PickupRewardTests()
    {
        var player = new GameObject("player");
        player.Transform.Position = new Vector3(300f, 0f, 700f);
        var chest = new GameObject("chest");
        chest.Transform.SetParent(player.Transform, worldPositionStays: false);
        // Puts the chest at (300, 1, 720) in the world, 20 away from the player along z, so the
        // tests can tell the announcer's origin from the player's own position.
        chest.Transform.LocalPosition = new Vector3(0f, 1f, 20f);
        _picker = player.AddComponent<CollectableResourceObjectPicker>(p => p._pickedObjectsParent = chest.Transform);
        _announcer = player.AddComponent<ResourcePickupRewardAnnouncer>(a =>
        {
            a._picker = _picker;
            a._origin = chest.Transform;
        });
        // The delegate is kept in a field so that Dispose removes the very same one from the
        // static event; otherwise it would go on recording during later tests.
        _record = r => _rewards.Add((r.Resource.Id, r.Amount, r.ScreenPosition, r.Resource.Amount));
        RewardEventsChannel.ResourceRewardReceived += _record;
        _world.Step(frames: 1);
    }

    public void Dispose() => RewardEventsChannel.ResourceRewardReceived -= _record;

    private void Pick(params ResourceObject[] pile)
    {
        _picker.CollectObjects(pile);
        _world.StepSeconds(1f);
    }

    [Fact]
    public void Each_kind_of_a_pile_is_one_reward_of_what_it_brought_announced_once_credited()
    {
        _world.GetModule<UIModule>().Projector = new TopDown();
        var shell = ResourceObjectPool.Get(_kinds.Shells, 2);
        // The three money objects worth something add up to 5 + 5 + 10 = 20 and the empty one adds
        // nothing. Money is announced before shells, although a shell lies between the bills.
        Pick(_kinds.Bill(5), _kinds.Bill(5), shell, _kinds.Bill(10), _kinds.Bill(0));

        var at = new Vector3(300f, 720f, 0f);
        Assert.Equal([("money", 20, at, 20), ("shells", 2, at, 2)], _rewards);
    }

    [Fact]
    public void Without_a_camera_the_reward_names_no_place()
    {
        // No projector is set here, so the position must be null rather than a made-up point such
        // as zero.
        Pick(_kinds.Bill(5));
        Assert.Equal([("money", 5, null, 5)], _rewards);
    }

    [Fact]
    public void A_pile_of_nothing_or_a_switched_off_announcer_announces_nothing()
    {
        Pick(_kinds.Bill(0));
        // Only the announcing stops: the pile is still credited, which is why 5 money is owned at
        // the end.
        _announcer.Enabled = false;
        Pick(_kinds.Bill(5));

        Assert.Empty(_rewards);
        Assert.Equal(5, _kinds.Money.Amount);
    }
}
