/*
 * Runs the content check over the game's own scenes, then over scenes spoiled on purpose, and
 * asserts on the problems the rules report. Most tests go through CheckBroken, which builds scenes
 * in build-list order until the wanted one, lets a callback spoil it and checks it at once; the
 * others enumerate BuildEveryScene directly. Scenes come lazily out of one shared world, so a
 * scene has to be spoiled and checked before the enumeration moves on and loads the next. The
 * helpers at the end find solid colliders and build walls for the tests about walking.
 */
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Content.Check;

public class ContentCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so worlds built in different
    /// cases never share this data folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A stand with designer values of its own, for faults the game's content does not have yet.</summary>
    private sealed class PricedStand : Component
    {
        /// <summary>
        /// Prices inside a list entry have to be found by walking into the entry; the expected
        /// problem names the entry, "._upgradePrices[1]", and not this field.
        /// </summary>
        internal sealed class Cost
        {
            internal int _amount;
        }

        /// <summary>
        /// The fields are internal because DesignerFields collects only internal and protected
        /// internal ones; a private field would go unseen. The starting prices are positive, so
        /// only what a test changes is reported.
        /// </summary>
        internal int _price = 10;
        internal Cost[] _upgradePrices = [new() { _amount = 5 }];
        /// <summary>
        /// Null without the Optional attribute, so this is the one reference of the stand that is
        /// expected to be reported.
        /// </summary>
        internal Transform? _queueStart = null;
        /// <summary>
        /// A plain value that is set; the exact list of expected problems also proves that it
        /// raises none.
        /// </summary>
        internal QuorGames.FloatReference _speed = new() { _value = 2f };
        /// <summary>
        /// Null like the queue start, but DesignerField.IsOptional sees the attribute, and the test
        /// expects no problem for it.
        /// </summary>
        [Optional] internal Transform? _sign = null;
    }

    /// <summary>Builds every scene up to and including <paramref name="sceneName"/> and checks that one after <paramref name="breakIt"/> has done its harm.</summary>
    private List<ContentProblem> CheckBroken(string sceneName, Action<ContentScene> breakIt)
    {
        // Returning from the loop ends the lazy enumeration, so scenes after the wanted one are
        // never entered.
        foreach (var scene in ContentCheck.BuildEveryScene(_folder.Path))
        {
            // Earlier scenes are entered but not checked. Their log entries went out with them, so
            // they do not count against the wanted scene.
            if (scene.Name != sceneName) continue;
            // The scene's log was collected before it was handed out, so an error logged by the
            // harm itself is not in scene.Logged.
            breakIt(scene);
            return ContentCheck.Check(scene);
        }
        // A name that is not built throws, so a test cannot mistake a scene that was never checked
        // for one without problems.
        throw new InvalidOperationException($"{sceneName} is not in the build list.");
    }

    /// <summary>
    /// The inner Single throws when no component or more than one matches, so a renamed or
    /// duplicated object stops the test here. Inactive objects are searched too.
    /// </summary>
    private static T Single<T>(ContentScene scene, string objectName) where T : Component =>
        scene.Checked<T>().Single(c => c.GameObject.Name == objectName);

    [Fact]
    public void Every_scene_of_the_build_list_passes_the_content_check()
    {
        var problems = new List<ContentProblem>();
        var scenes = new List<string>();
        foreach (var scene in ContentCheck.BuildEveryScene(_folder.Path))
        {
            scenes.Add(scene.Name);
            problems.AddRange(ContentCheck.Check(scene));
        }

        // The report is the failure message, so a failing run lists every problem of every scene
        // instead of only a count.
        Assert.True(problems.Count == 0, ContentCheck.Report(problems));
        // Order counts as well as content: the start scene is at index 0, then come the
        // implemented levels in table order. A level marked implemented but left out of the build
        // list fails here.
        Assert.Equal([StartScene.Name, .. LevelTable.Levels.Where(l => l.IsImplemented).Select(l => l.SceneName)], scenes);
    }

    [Fact]
    public void A_required_reference_removed_from_a_built_level_fails_naming_the_scene_the_object_path_and_the_field()
    {
        var level = LevelTable.SceneName(1);

        var problems = CheckBroken(level, scene => Single<UI_MapLevelPanel>(scene, "Active Level Panel")._levelText = null);

        // Exactly one problem may come back, so clearing this one field must not set off any other
        // rule.
        var problem = Assert.Single(problems);
        Assert.Equal($"{level}: Level_1/Map Canvas/Safe Area/Frame/Window/Body/Level Panels/Active Level Panel [UI_MapLevelPanel]._levelText: the Text is not set", problem.ToString());
    }

    [Fact]
    public void A_reference_to_a_destroyed_object_fails_like_an_unset_one()
    {
        var problems = CheckBroken(StartScene.Name, scene =>
        {
            var screen = scene.Checked<UI_LoadingScreen>().Single();
            // The field keeps pointing at its destroyed object, which is the case under test: the
            // message must say "destroyed", not "not set". The frame is stepped before the check
            // so that it looks at the world after the destruction.
            EngineObject.Destroy(screen._progressFill!.GameObject);
            scene.World.Step(frames: 1);
        });

        Assert.Contains(problems, p => p.Where.EndsWith("[UI_LoadingScreen]", StringComparison.Ordinal) && p.Field == "._progressFill" && p.Message.Contains("destroyed"));
    }

    [Fact]
    public void A_manager_a_facade_needs_but_no_scene_holds_fails_for_the_component_that_calls_it()
    {
        // The manager is looked up in the context because kept objects count as well as the
        // level's own. InContext still returns it once inactive, so the rule has to tell a live
        // manager from one that is merely present.
        var problems = CheckBroken(LevelTable.SceneName(2), scene => scene.InContext<LevelManager>().Single().GameObject.SetActive(false));

        Assert.Contains(problems, p => p.Scene == LevelTable.SceneName(2) && p.Where.EndsWith("[UI_MapLevelButton]", StringComparison.Ordinal)
            && p.Message.Contains("calls LevelManager.") && p.Message.Contains("no live LevelManager"));
    }

    [Theory]
    [InlineData("setting")]
    [InlineData("database")]
    [InlineData("map level")]
    public void An_id_that_does_not_resolve_or_is_declared_twice_fails(string broken)
    {
        // Filled in by the callback, since the database text depends on an id read from the built
        // scene. CheckBroken runs the callback before it returns, so the value is ready for the
        // assertion.
        string expected = "";
        var problems = CheckBroken(LevelTable.SceneName(1), scene =>
        {
            switch (broken)
            {
                case "setting":
                    scene.Checked<UI_SettingsToggleItem>()[0]._settingsKey = "volume";
                    expected = "the setting key 'volume' does not resolve";
                    break;
                case "database":
                    var ids = scene.InContext<SaveSystem.Internal.InternalSaveHandler>().Single()._databaseIds!._databaseIds;
                    // Copying entry 1 over entry 2 makes the same file name appear twice, and the
                    // later one is reported as declared again.
                    ids[2] = ids[1];
                    expected = $"the database file '{ids[1]}' is declared again";
                    break;
                case "map level":
                    // One past the number of levels: with three levels numbered 1 to 3 the button
                    // asks for 4, which no table entry declares. This relies on the table
                    // numbering its levels from 1 without gaps.
                    scene.Checked<UI_MapLevelButton>()[0]._level = LevelTable.Levels.Count + 1;
                    expected = $"the map level '{LevelTable.Levels.Count + 1}' does not resolve";
                    break;
            }
        });

        Assert.Contains(problems, p => p.Message.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_non_positive_price_and_an_unset_reference_of_a_stand_fail_and_its_optional_fields_do_not()
    {
        var problems = CheckBroken(LevelTable.SceneName(1), _ =>
            new GameObject("Stand").AddComponent<PricedStand>(s =>
            {
                // Zero is the boundary: a price must be above it. In the list, the first entry
                // stays valid at 5, so only index 1 may be reported.
                s._price = 0;
                s._upgradePrices = [new() { _amount = 5 }, new() { _amount = -1 }];
            }));

        string[] expected =
        [
            "._price: the price is 0; a price must be positive",
            "._queueStart: the Transform is not set",
            "._upgradePrices[1]: the price is -1; a price must be positive",
        ];
        // Sorting by ordinal text makes the comparison independent of the order in which the rules
        // run and walk the fields.
        Assert.Equal(expected, problems.Select(p => $"{p.Field}: {p.Message}").Order(StringComparer.Ordinal));
        Assert.All(problems, p => Assert.Equal("Stand [PricedStand]", p.Where));
    }

    [Fact]
    public void An_error_logged_while_a_scene_is_built_fails_it()
    {
        // First stops the enumeration at level 1, which leaves that scene loaded in its world for
        // the check below.
        var built = ContentCheck.BuildEveryScene(_folder.Path).First(s => s.Level == 1);
        var logged = new LogEntry(LogLevel.Error, "Palm has no trunk", "Level_1/Beach/Palm", 0);
        // The same loaded scene is wrapped again with a made-up log, so the logged error is the
        // only difference from a scene that passes.
        var scene = new ContentScene(built.World, built.World.Scenes.ActiveScene, includeKept: false, [logged]);

        var problem = Assert.Single(ContentCheck.Check(scene));

        Assert.Equal($"{LevelTable.SceneName(1)}: Level_1/Beach/Palm: logged an error while it was built and entered: Palm has no trunk", problem.ToString());
    }

    [Fact]
    public void An_unlock_entry_named_in_a_level_but_not_declared_by_it_fails()
    {
        // Shaped like a GUID, so the expected complaint is that nothing declares it and not that
        // it is malformed.
        const string stray = "0b0e3f33-6a47-4a0e-9a5e-0f3b6f3d9c11";
        var problems = CheckBroken(LevelTable.SceneName(1), scene =>
        {
            scene.Checked<UnlockableObject>()[0]._unlockableId = stray;
            scene.Checked<XPEventsListener>().Single()._levelUpEvents = [new() { Level = 2, Unlockables = [stray] }];
        });

        // One problem is expected for the object and one for the level-up event. Only this message
        // is counted, because taking the first object's real id away may upset other rules too.
        Assert.Equal(2, problems.Count(p => p.Message == $"the unlock entry '{stray}' does not resolve: nothing declares it"));
    }

    [Fact]
    public void Unlock_entries_that_wait_on_each_other_in_a_circle_fail()
    {
        var problems = CheckBroken(LevelTable.SceneName(1), scene =>
        {
            var entries = scene.Checked<UnlockableManager>().Single()._unlockableDatabase!.Unlockables;
            // The shortest circle of two: entry 0 waits for entry 1 and entry 1 for entry 0. Both
            // dependency lists are replaced whole, and the circle is to be reported once, not once
            // per entry.
            entries[0].Dependencies = [new UnlockableDataObjectIdsArray(entries[1].Guid)];
            entries[1].Dependencies = [new UnlockableDataObjectIdsArray(entries[0].Guid)];
        });

        var problem = Assert.Single(problems);
        Assert.Contains("wait on each other in a circle", problem.Message);
    }

    [Theory]
    [InlineData("customers", "Board Storage [ItemStorage]", "pickup point")]
    [InlineData("the player", "Reception [Queue_Reception]", "desk zone")]
    public void A_station_walled_off_from_the_customers_spawn_or_the_players_start_fails_naming_it(string who, string station, string what)
    {
        var problems = CheckBroken(LevelTable.SceneName(1), scene =>
        {
            var place = who == "customers"
                ? scene.Checked<ItemStorage>().Single().PickupPoint!.Position
                : scene.Checked<Queue_Reception>().First().DeskZone!.Position;
            Wall(place);
        });

        Assert.Contains(problems, p => p.Where.EndsWith(station, StringComparison.Ordinal) && p.Message.StartsWith(who, StringComparison.Ordinal)
            && p.Message.Contains("cannot walk to its " + what, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("rock", "it lies inside an obstacle")]
    [InlineData("outside", "it lies outside the walkable ground")]
    [InlineData("later station", "which appears later, covers it")]
    public void A_pad_the_player_cannot_walk_onto_fails_naming_the_scene_the_pad_and_why(string broken, string why)
    {
        var level = LevelTable.SceneName(1);
        string expectedStart = "";
        var problems = CheckBroken(level, scene =>
        {
            // Only a pad that is active from the start will do; its parent is what gets moved, so
            // the pad travels along.
            var pad = scene.Checked<BasicResourceObjectCollector>().First(p => p.GameObject.ActiveInHierarchy);
            var root = pad.Transform.Parent!;
            // Ends at the opening quote, so the test does not depend on the name of what the pad
            // opens.
            expectedStart = $"{level}: {ContentScene.WhereIs(pad)}: the player from its start cannot walk onto the pad for '";
            switch (broken)
            {
                case "rock":
                    var rock = new GameObject("Rock") { Layer = GameLayers.Obstacle };
                    rock.Transform.Position = root.Position + new System.Numerics.Vector3(0f, 1f, 0f);
                    rock.AddComponent<Shoreline.Engine.Physics.BoxCollider>(b => b.Size = new System.Numerics.Vector3(3f, 2f, 3f));
                    break;
                case "outside":
                    root.Position = new System.Numerics.Vector3(500f, 0f, 500f);
                    break;
                case "later station":
                    // The obstacle must belong to another entry, because a pad may stand where its
                    // own station will appear.
                    root.Position = Middle(LockedObstacleOtherThan(scene, pad.GetComponent<ResourceCollectorObjectUnlocker>()!._unlockableId));
                    break;
            }
        });

        var problem = Assert.Single(problems);
        Assert.StartsWith(expectedStart, problem.ToString(), StringComparison.Ordinal);
        Assert.Contains(why, problem.Message, StringComparison.Ordinal);
        Assert.Matches(@"the way ends [\d.]+ m short$", problem.Message);
    }

    [Fact]
    public void A_pad_may_stand_where_its_own_station_appears_and_the_check_leaves_no_stand_in_behind()
    {
        var scene = ContentCheck.BuildEveryScene(_folder.Path).First(s => s.Level == 1);
        var pad = scene.Checked<BasicResourceObjectCollector>().First(p => p.GameObject.ActiveInHierarchy);
        string opens = pad.GetComponent<ResourceCollectorObjectUnlocker>()!._unlockableId;
        var own = scene.Checked<UnlockableObject>().First(u => u._unlockableId == opens && SolidParts(u).Any());
        // Counted before the check and compared after it, so a collider the check registers and
        // leaves behind, or removes for good, changes the number.
        int colliders = scene.Checked<Shoreline.Engine.Physics.Collider>().Count(c => c.IsRegistered);
        pad.Transform.Parent!.Position = Middle(SolidParts(own).First());

        Assert.Empty(ContentCheck.Check(scene));
        Assert.Equal(colliders, scene.Checked<Shoreline.Engine.Physics.Collider>().Count(c => c.IsRegistered));
    }

    [Fact]
    public void Every_level_has_pads_and_the_pad_rule_walks_to_each_of_them()
    {
        var levels = new List<int>();
        foreach (var scene in ContentCheck.BuildEveryScene(_folder.Path))
        {
            if (scene.Level == 0) continue;
            levels.Add(scene.Level);
            var pads = scene.Checked<BasicResourceObjectCollector>();
            // Without pads the counts below would agree at zero and prove nothing.
            Assert.True(pads.Count >= 2, $"{scene.Name} has {pads.Count} pads");
            // Every pad walled off: the rule must name each of them.
            foreach (var pad in pads) Wall(pad.Transform.Position);
            var problems = new List<ContentProblem>();
            // The pad rule runs alone, since the walls may also cut off stations that other rules
            // walk to.
            new PadReachabilityRule().Check(scene, problems);
            Assert.Equal(pads.Count, problems.Count);
        }
        // Every level of the table, the three beaches at least, is built and checked; none is skipped as unfinished.
        Assert.Equal(LevelTable.Levels.Select(l => l.Number), levels);
        // The first argument of Assert.Subset is the superset, so this demands that levels 1, 2
        // and 3 are among those built.
        Assert.Subset(levels.ToHashSet(), new HashSet<int> { 1, 2, 3 });
    }

    /// <summary>A solid collider that a locked station brings with it, of any entry but <paramref name="entry"/>.</summary>
    private static Shoreline.Engine.Physics.Collider LockedObstacleOtherThan(ContentScene scene, string entry) =>
        scene.Checked<UnlockableObject>().Where(u => u._unlockableId != entry && !u.GameObject.ActiveInHierarchy)
            .SelectMany(SolidParts).First();

    /// <summary>
    /// The centre of the collider's footprint with height set to zero: bounds from 2 to 6 in X give
    /// 4.
    /// </summary>
    private static System.Numerics.Vector3 Middle(Shoreline.Engine.Physics.Collider c)
    {
        var b = c.Bounds;
        return new System.Numerics.Vector3((b.Min.X + b.Max.X) * 0.5f, 0f, (b.Min.Z + b.Max.Z) * 0.5f);
    }

    /// <summary>
    /// Inactive children are included because a locked station is inactive until it is opened.
    /// Triggers do not block, and a part must measure more than 1 in both X and Z, so thin parts
    /// are passed over.
    /// </summary>
    private static IEnumerable<Shoreline.Engine.Physics.Collider> SolidParts(UnlockableObject u)
    {
        var found = new List<Shoreline.Engine.Physics.Collider>();
        u.GameObject.GetComponentsInChildren(found, includeInactive: true);
        return found.Where(c => !c.IsTrigger && c.GameObject.Layer == GameLayers.Obstacle && c.Bounds.Size.X > 1f && c.Bounds.Size.Z > 1f);
    }

    /// <summary>A hollow ring of solid scenery round a point, so nothing outside can walk in.</summary>
    private static void Wall(System.Numerics.Vector3 around)
    {
        // Two walls stand 1.2 away along X and two along Z. Each is 0.4 thick, so its inner face
        // lies 1.0 from the point and its outer face 1.4. Each is 2.8 long and so reaches 1.4 to
        // both sides, which makes the corners overlap without a gap.
        for (int side = 0; side < 4; side++)
        {
            var wall = new GameObject("Wall") { Layer = GameLayers.Obstacle };
            var offset = side switch { 0 => new System.Numerics.Vector3(1.2f, 1f, 0f), 1 => new(-1.2f, 1f, 0f), 2 => new(0f, 1f, 1.2f), _ => new(0f, 1f, -1.2f) };
            wall.Transform.Position = around + offset;
            wall.AddComponent<Shoreline.Engine.Physics.BoxCollider>(b => b.Size = side < 2 ? new System.Numerics.Vector3(0.4f, 2f, 2.8f) : new(2.8f, 2f, 0.4f));
        }
    }
}
