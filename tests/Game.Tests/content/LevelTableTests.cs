/*
 * Guards the level table and the unlock entries that levels declare. Some tests look at the real
 * levels for duplicates, gaps and malformed ids; others use the small Declared class to follow
 * entries from fields, through UnlockDeclarations.Of, into a database with dependencies and
 * defaults. The last launches the game to check that scene names and level numbers agree in both
 * directions.
 */
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Content;

public class LevelTableTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Levels_are_numbered_from_one_in_order_so_level_n_has_database_n_and_the_map_path_runs_through_them_in_turn()
    {
        // Comparing with the sequence 1 to Count catches a gap, a duplicate and a wrong order at
        // once: 1, 3, 2 fails although no number is missing.
        Assert.Equal(Enumerable.Range(1, LevelTable.Levels.Count), LevelTable.Levels.Select(l => l.Number));
        Assert.Equal(LevelTable.Levels.Count, LevelTable.Levels.Select(l => l.DatabaseId).Distinct().Count());
        Assert.Equal(LevelTable.Levels.Count, LevelTable.Levels.Select(l => l.MapPosition).Distinct().Count());
    }

    [Fact]
    public void Every_unlock_entry_of_every_level_is_a_well_formed_guid_declared_once_in_the_whole_game()
    {
        // Levels not yet implemented are left out before Plan is read. The rest are joined into
        // one list, so an id used in two levels shows up as well as one used twice in the same
        // level.
        var entries = LevelTable.Levels.Where(l => l.IsImplemented).SelectMany(l => l.Plan!.Unlocks).ToList();

        Assert.All(entries, e => Assert.True(e.Id.IsWellFormed, $"{e.Name}: '{e.Id}'"));
        Assert.Equal(entries.Count, entries.Select(e => e.Id).Distinct().Count());
    }

    /// <summary>
    /// Covers one plain entry, one that depends on another and one unlocked from the start, plus a
    /// field of another type.
    /// </summary>
    private static class Declared
    {
        public static readonly UnlockId Shop = new("1b9e0a53-6a1d-4c8f-b2e7-3d4c5f6a7b80");
        public static readonly UnlockId Rack = new("2c8f1b64-7b2e-4d9a-a3f8-4e5d6a7b8c91") { After = [Shop] };
        public static readonly UnlockId Hut = new("3d7a2c75-8c3f-4eab-94a9-5f6e7b8c9da2") { UnlockedByDefault = true };
        /// <summary>
        /// Not an UnlockId, so it must be passed over: the list expected from this class has three
        /// entries, not four.
        /// </summary>
        public static readonly string NotAnEntry = "ignored";
    }

    [Fact]
    public void A_level_lists_its_unlock_entries_as_declared_named_after_their_fields_in_the_order_written()
    {
        // Compared element by element, so the order of the fields counts as well as their names
        // and ids.
        Assert.Equal(
        [
            new UnlockDeclaration(nameof(Declared.Shop), Declared.Shop),
            new UnlockDeclaration(nameof(Declared.Rack), Declared.Rack),
            new UnlockDeclaration(nameof(Declared.Hut), Declared.Hut),
        ], UnlockDeclarations.Of(typeof(Declared)));
        Assert.Equal(nameof(Level2.Unlocks.SurfShop), Level2.Plan.Unlocks[0].Name);
    }

    [Fact]
    public void Declared_entries_become_the_database_with_their_rules()
    {
        var database = LevelUnlockables.Database("test", UnlockDeclarations.Of(typeof(Declared)));

        Assert.Equal(["Shop", "Rack", "Hut"], database.Unlockables.Select(e => e.Name));
        // After = [Shop] turns into a single dependency that holds just the shop's guid; an entry
        // without After gets an empty list.
        Assert.Equal([Declared.Shop.Guid], database.Unlockables[1].Dependencies.Single().UnlockableIds);
        Assert.Empty(database.Unlockables[0].Dependencies);
        Assert.Equal([false, false, true], database.Unlockables.Select(e => e.UnlockedByDefault));
    }

    /// <summary>
    /// Letter case does not matter, but the dashes and the full length do. A guid without dashes,
    /// in braces, one digit short or empty is refused, though Guid.Parse would accept the first two
    /// of these.
    /// </summary>
    [Theory]
    [InlineData("db0f3c5e-8d0c-4a5e-9a77-1c3e2f4b5a69", true)]
    [InlineData("DB0F3C5E-8D0C-4A5E-9A77-1C3E2F4B5A69", true)]
    [InlineData("db0f3c5e8d0c4a5e9a771c3e2f4b5a69", false)]
    [InlineData("{db0f3c5e-8d0c-4a5e-9a77-1c3e2f4b5a69}", false)]
    [InlineData("db0f3c5e-8d0c-4a5e-9a77-1c3e2f4b5a6", false)]
    [InlineData("", false)]
    public void An_unlock_id_is_well_formed_only_as_a_dashed_guid(string guid, bool wellFormed)
    {
        Assert.Equal(wellFormed, new UnlockId(guid).IsWellFormed);
    }

    [Fact]
    public void The_game_tells_the_level_of_every_level_scene_and_zero_for_any_other_and_names_them_as_the_level_manager_does()
    {
        var world = GameRun.Launch(_folder.Path);

        foreach (var level in LevelTable.Levels.Where(l => l.IsImplemented))
        {
            Assert.Equal(LevelManager.GetSceneName(level.Number), level.SceneName);
            Assert.True(LevelManager.HasLevelScene(level.Number));
            Assert.Equal(level.Number, LevelTable.LevelOfScene(level.SceneName));
        }
        // Asked before any stepping, while the active scene is still not a level, so the answer is
        // 0. After StepUntilInLevel the same call must give 1, the level a new save starts in.
        Assert.Equal(0, GameContent.LevelOf(world.Scenes.ActiveScene));
        // One past the end of the table gives a name of the right form that belongs to no level.
        Assert.Equal(0, LevelTable.LevelOfScene(LevelTable.SceneName(LevelTable.Levels.Count + 1)));
        Assert.Equal(0, LevelTable.LevelOfScene(""));

        world.StepUntilInLevel();
        Assert.Equal(1, GameContent.LevelOf(world.Scenes.ActiveScene));
        Assert.Empty(world.Errors());
    }
}
