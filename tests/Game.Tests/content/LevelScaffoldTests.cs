/*
 * Checks how a level is put together: the order of its parts, links between objects, and ties
 * between objects and unlock entries. BuildLevel loads a level into a fresh world with a save
 * system and hands back the builder, whose Unlockables list shows what was tied. Witness
 * components record when they were created and what they could see then, which makes the order of
 * links and creation visible. The last two tests use a SceneBuilder directly, without the
 * scaffold.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Content;

public class LevelScaffoldTests
{
    /// <summary>Notes the order creation runs in, and what it could see of its partner at that moment.</summary>
    private sealed class Witness : Component
    {
        /// <summary>
        /// Shared by all witnesses and kept between worlds, so a test has to clear it before
        /// building.
        /// </summary>
        public static readonly List<string> Created = new();
        public Witness? Partner;
        public string? PartnerSeenAtCreation;

        protected override void Awake()
        {
            Created.Add(Name);
            // Copied at creation, because Partner read after the build would look the same even if
            // the link had run too late.
            PartnerSeenAtCreation = Partner?.Name;
        }
    }

    private static Witness Place(SceneBuilder b, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(b.Parent, worldPositionStays: false);
        return go.AddComponent<Witness>();
    }

    private static (World World, SceneBuilder Build) BuildLevel(LevelEntry entry)
    {
        var world = TestWorld.Create();
        SaveSystemFixture.Add(world);
        SceneBuilder built = null!;
        // The builder is caught from inside the load callback; LoadSceneNow runs it before
        // returning, so built is set by the time it is returned.
        world.Scenes.LoadSceneNow(entry.SceneName, _ => built = LevelScaffold.Build(entry));
        return (world, built);
    }

    [Fact]
    public void The_scaffold_builds_loaders_managers_and_body_in_its_own_order_and_links_run_before_anything_is_created()
    {
        Witness.Created.Clear();
        Witness? shop = null;
        var plan = new LevelPlan
        {
            Unlocks = [],
            // The body places the shop's sign before the shop and links them once both stand.
            Body = b =>
            {
                var sign = Place(b, "Sign");
                // The lambda captures the variable, not its value. shop is still null on this line
                // and is read when the link runs, after the next line has set it.
                b.Link(() => sign.Partner = shop);
                shop = Place(b, "Shop");
            },
            Managers = b => Place(b, "Registry"),
        };
        // The with expression makes a copy, so the shared entry in LevelTable keeps its own plan.
        var level = LevelTable.Levels[0] with { Plan = plan };

        var (world, _) = BuildLevel(level);

        var order = new List<string>();
        var all = new List<Component>();
        foreach (var root in world.Scenes.ActiveScene.RootObjects) root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var c in all)
            if (c is SceneDatabaseSubsystemsLoader or SceneObjectsLoader or Witness) order.Add(c.GameObject.Name);
        // This is the order in the hierarchy, while the next check is the order of creation; the
        // two are recorded separately and could differ.
        Assert.Equal([LevelScaffold.SubsystemsName, "Registry", "Sign", "Shop", LevelScaffold.ObjectsLoaderName], order);
        Assert.Equal(["Registry", "Sign", "Shop"], Witness.Created);
        // Sign is created before Shop and still saw its partner's name, which is possible only if
        // the links ran before the first creation.
        Assert.Equal("Shop", world.Scenes.FindObject("Sign")!.GetComponent<Witness>()!.PartnerSeenAtCreation);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void Each_level_ties_its_stations_and_pads_to_its_own_entries_only()
    {
        var (_, first) = BuildLevel(LevelTable.Find(1)!);
        var (_, second) = BuildLevel(LevelTable.Find(2)!);

        Assert.Contains(first.Unlockables, u => u.Root.Name == "Reception" && u.Entry.Id == Level1.Unlocks.SurfShop);
        Assert.Contains(first.Unlockables, u => u.Root.Name == "Changing Cabin" && u.Entry.Id == Level1.Unlocks.SecondChangingRoom);
        Assert.Contains(first.Unlockables, u => u.Root.Name == CollectorPad.ObjectName && u.Entry.Id == Level1.Unlocks.BoardRackPad);
        // Each tied entry must be in the level's own plan, so an id borrowed from another level
        // fails even where the object names match.
        Assert.All(first.Unlockables, u => Assert.Contains(u.Entry, Level1.Plan.Unlocks));
        Assert.Contains(second.Unlockables, u => u.Root.Name == "Reception" && u.Entry.Id == Level2.Unlocks.SecondReception);
        Assert.All(second.Unlockables, u => Assert.Contains(u.Entry, Level2.Plan.Unlocks));
    }

    [Fact]
    public void An_object_tied_to_an_entry_its_level_does_not_declare_is_an_error_naming_both_and_is_not_tied()
    {
        var world = TestWorld.Create();
        var b = new SceneBuilder("Level 2", parent: null, unlocks: Level2.Plan.Unlocks);

        // The builder knows level 2's entries but the hut carries an id from level 1. The build
        // still returns: the mismatch is reported to the world's errors and nothing is tied.
        Hut.Build(b, new Hut { Unlock = Level1.Unlocks.SurfShop });

        Assert.Empty(b.Unlockables);
        Assert.Contains($"Level 2: 'Hut' belongs to unlock entry {Level1.Unlocks.SurfShop}, which Level 2 does not declare.", world.Errors());
    }

    [Fact]
    public void A_link_made_after_the_links_have_run_runs_at_once()
    {
        var b = new SceneBuilder("Title", parent: null, unlocks: []);
        int runs = 0;
        b.Link(() => runs++);
        b.RunLinks();
        Assert.Equal(1, runs);

        // No second RunLinks follows, so the count can reach 2 only if Link calls the action
        // itself. The first link must not run again either, or the count would be 3.
        b.Link(() => runs++);
        Assert.Equal(2, runs);
    }
}
