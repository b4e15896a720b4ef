/*
 * Checks that an UpgradableObjectXpGiver turns the unlocks of its listed entries into experience.
 * Level builds a scene with the unlockables manager, the experience manager and the giver, in that
 * order. The tests then unlock through the static UnlockableManager and read the total and the
 * published rewards from XpFixture.
 */
using Shoreline.Engine;
using static Shoreline.Game.Tests.Unlocking.UnlockFixture;

namespace Shoreline.Game.Tests.Unlocking;

public class UpgradableObjectXpGiverTests : IDisposable
{
    private readonly XpFixture _xp = new();

    public void Dispose() => _xp.Dispose();

    private UpgradableObjectXpGiver Level(UnlockableDataObject[] entries, params (string Id, int Xp)[] gives)
    {
        UpgradableObjectXpGiver giver = null!;
        _xp.World.Scenes.LoadSceneNow("Level", _ =>
        {
            new GameObject("Unlockables").AddComponent<UnlockableManager>(m => m._unlockableDatabase = new UnlockableDatabase("level", entries));
            new GameObject("Experience").AddComponent<XPManager>(m => m._levelData = _xp.Curve(0, 10, 30));
            giver = new GameObject("Giver").AddComponent<UpgradableObjectXpGiver>(g =>
                g._xpGiveData = [.. gives.Select(x => new UpgradableObjectXpGiver.XpGiveData { UnlockableId = x.Id, XpAmount = x.Xp })]);
        });
        // Lets the giver start before the test unlocks anything, since entries open by then give
        // nothing.
        _xp.World.Step(frames: 1);
        return giver;
    }

    [Fact]
    public void An_unlock_grants_its_experience_once_and_shows_the_reward()
    {
        Level([Entry("A"), Entry("B")], ("A", 7), ("B", 5));

        UnlockableManager.UnlockObject("A");
        UnlockableManager.UnlockObject("A");

        Assert.Equal(7, _xp.Xp.Amount);
        // Only one reward of 7, although A was asked for twice; the 5 of B is not given because B
        // stays locked.
        Assert.Equal([7], _xp.Rewards.Select(r => r.Amount));
    }

    [Fact]
    public void Entries_already_open_when_the_giver_starts_give_nothing()
    {
        Level([Entry("A", true), Entry("B"), Entry("C", false, ["B"])], ("A", 7), ("C", 4));

        // A was open before the giver started, so asking for it again must not give its 7.
        UnlockableManager.UnlockObject("A");
        UnlockableManager.UnlockObject("B");

        Assert.Equal(4, _xp.Xp.Amount); // C opened through its rule
    }

    [Fact]
    public void A_destroyed_giver_grants_nothing_and_an_unknown_id_is_reported()
    {
        var giver = Level([Entry("A")], ("A", 7), ("ghost", 3));
        // The unknown id is reported while the giver is still alive; its valid entry A is the one
        // tested after the destruction.
        Assert.Equal(1, NotFoundCount(_xp.World));
        EngineObject.Destroy(giver.GameObject);
        _xp.World.Step(frames: 1);

        UnlockableManager.UnlockObject("A");

        Assert.Equal(0, _xp.Xp.Amount);
        Assert.Empty(_xp.Rewards);
    }
}
