/*
 * Loads level 1 through LevelScaffold, hires workers by unlocking their entries and checks their
 * work over simulated time. FirstBeach has to run first, as it creates the world, the save system
 * and the scene that the other helpers search. Only and Cabin then find components by type or by
 * layout position, hidden ones included. After an unlock the tests step the world before they look
 * at its effect. WorkerProblems runs the content check on the same scene.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Content.Check;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Beach;

/// <summary>
/// Hired workers placed with their prefab on the first beach, built the way the game builds it:
/// hidden until hired through the level's unlock entries, then cleaning its real cabins and carrying
/// boards from its real deposit to its real rack.
/// </summary>
public class WorkerLevelTests
{
    private static World FirstBeach()
    {
        var world = TestWorld.Create();
        SaveSystemFixture.Add(world);
        var level = LevelTable.Find(1)!;
        world.Scenes.LoadSceneNow(level.SceneName, _ => LevelScaffold.Build(level));
        world.Step(frames: 1);
        return world;
    }

    /// <summary>
    /// Includes inactive objects, since a worker is hidden until hired. It fails the test when the
    /// scene holds none or more than one, so callers can rely on the match being unique.
    /// </summary>
    private static T Only<T>(World world) where T : Component
    {
        var found = new List<T>();
        foreach (var root in world.Scenes.ActiveScene.RootObjects) root.GetComponentsInChildren(found, includeInactive: true);
        return Assert.Single(found);
    }

    /// <summary>
    /// Identifies a cabin by its place: the room nearest to the layout position with this index,
    /// whatever order the scene lists them in.
    /// </summary>
    private static ChangingRoom Cabin(World world, int index)
    {
        var rooms = new List<ChangingRoom>();
        foreach (var root in world.Scenes.ActiveScene.RootObjects) root.GetComponentsInChildren(rooms, includeInactive: true);
        return rooms.OrderBy(r => Vector3.Distance(r.Transform.Position, global::Level1.Layout.Cabins[index].At)).First();
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no time, and fails
    /// the test with the given description when the frames run out.
    /// </summary>
    private static void StepUntil(World world, Func<bool> condition, float maxSeconds, string what)
    {
        for (int i = 0; i < (int)(maxSeconds / TestWorld.Frame); i++)
        {
            if (condition()) return;
            world.Step(frames: 1);
        }
        Assert.Fail($"{what} did not happen within {maxSeconds} s.");
    }

    [Fact]
    public void The_beach_cleaner_stays_hidden_and_idle_until_hired_and_hired_cleans_the_first_cabin()
    {
        var world = FirstBeach();
        var cleaner = Only<Worker_Cleaner_Behaviour>(world);
        // The hut is unlocked but the cleaner is not, so there is dirty work waiting and only the
        // missing hire can explain why nobody does it.
        UnlockableManager.UnlockObject(global::Level1.Unlocks.ChangingHut.Guid);
        world.Step(frames: 1);
        var cabin = Cabin(world, 0);
        cabin.MakeDirty();

        world.StepSeconds(3f);

        Assert.False(cleaner.GameObject.ActiveInHierarchy);
        // A hidden worker has not entered any state, not even the one for finding a room.
        Assert.Null(cleaner.StateMachine.ActiveState);
        Assert.False(cabin.IsTakenByCleaner);
        Assert.False(cabin.IsClean);

        UnlockableManager.UnlockObject(global::Level1.Unlocks.Cleaner.Guid);
        world.Step(frames: 2);
        Assert.True(cleaner.GameObject.ActiveInHierarchy);
        Assert.True(cabin.IsTakenByCleaner);

        StepUntil(world, () => cabin.IsClean, 30f, "the hired cleaner cleaning the cabin");
        // Gives the cleaner time to leave its cleaning state, which is when the cabin is released.
        world.Step(frames: 2);
        Assert.False(cabin.IsTakenByCleaner);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void The_hired_board_carrier_brings_the_boards_left_at_the_deposit_into_the_rack_and_goes_back_to_its_place()
    {
        var place = global::Level1.Layout.Staff.Single(w => w.Kind == HiredWorkerKind.BoardCarrier).At;
        var world = FirstBeach();
        UnlockableManager.UnlockObject(global::Level1.Unlocks.BoardRack.Guid);
        UnlockableManager.UnlockObject(global::Level1.Unlocks.BoardCarrier.Guid);
        world.Step(frames: 1);
        var rack = Only<ItemStorage>(world);
        var deposit = BeachManager.ItemDeposit!;
        var carrier = Only<Worker_ItemStorage_Behaviour>(world);
        // The rack may start with stock, so the test counts the three returned boards on top of
        // this number.
        int before = rack.ObjectCount;
        var kind = ItemObjectPool.FindKind(BoardItemKind.Surfboard.Name)!;
        for (int i = 0; i < 3; i++) deposit.Deposit(ItemObjectPool.Get(kind, deposit.Transform.Position));

        StepUntil(world, () => rack.ObjectCount == before + 3, 60f, "three boards back in the rack");
        // The boards arrive before the carrier is done; it still has to walk back from the rack.
        StepUntil(world, () => Vector3.Distance(carrier.Transform.Position, place) < 0.3f, 20f, "the carrier back at its place");

        Assert.False(deposit.HasItem);
        Assert.Equal("Worker_ItemStorage_FindDepositState", carrier.StateMachine.CurrentState);
        Assert.Empty(world.Errors());
    }

    /// <summary>What the content check finds wrong with the hired workers (this scene is built without the start scene, so the rest is left out).</summary>
    private static List<ContentProblem> WorkerProblems(World world) =>
        ContentCheck.Check(new ContentScene(world, world.Scenes.ActiveScene, includeKept: false, []))
            .Where(p => p.Where.Contains("Hired", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_beach_staff_pass_the_content_check_and_one_left_without_a_waiting_point_fails_it()
    {
        var world = FirstBeach();

        var problems = WorkerProblems(world);
        // Passes the report as the failure message, so a failing run names the problems found.
        Assert.True(problems.Count == 0, ContentCheck.Report(problems));

        // Breaks one reference on the otherwise valid scene, so the single problem found next must
        // come from it.
        Only<Worker_Cleaner_Behaviour>(world)._waitingPoint = null;
        var broken = Assert.Single(WorkerProblems(world));
        Assert.Equal("._waitingPoint", broken.Field);
    }
}
