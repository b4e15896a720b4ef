/*
 * Checks effects in the levels as the game really builds them. One test builds the scenes in turn
 * and looks up a pool for the effect ids that NamedIds gathers from objects and resource kinds.
 * The others launch level 1 and play it, to check that warmed copies are reused without allocating
 * and that picking up a pile shows its burst and amount, then clears them away.
 */
using System.Numerics;
using System.Reflection;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Content.Check;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Effects.Playables;

/// <summary>The levels' effects as the game builds them: every id the levels name plays, and picking money up shows its burst.</summary>
public class LevelEffectsTests : IDisposable
{
    /// <summary>
    /// FieldOf looks these up by reflection and passes over a name it does not find, so they must
    /// be kept in step with the stack components' fields.
    /// </summary>
    private static readonly string[] StackIdFields = ["_receiveEffectPlayableId", "_giveEffectPlayableId"];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_level_has_a_playable_manager_with_a_pool_for_every_effect_id_its_objects_name()
    {
        int levels = 0;
        foreach (var scene in ContentCheck.BuildEveryScene(_folder.Path))
        {
            // Scenes numbered 0 are not levels and stay out of the count compared with LevelTable.
            if (scene.Level == 0) continue;
            levels++;
            Assert.Single(scene.Checked<PlayableManager>(), m => m.IsActiveAndEnabled);
            // The query is lazy and runs inside Assert.Empty, while this scene is still the one
            // just built; GetPool is static and is not told which scene to search.
            var missing = NamedIds(scene).Where(use => PlayableManager.GetPool(use.Id) is null).Select(use => $"{scene.Name}: {use.Where} names '{use.Id}'");
            Assert.Empty(missing);
        }
        // Guards against the loop passing because it met too few levels.
        Assert.Equal(LevelTable.Levels.Count, levels);
    }

    [Fact]
    public void Level_1_makes_its_usual_sparkles_with_the_level_so_playing_that_many_makes_no_new_one()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        world.StepUntilInLevel();
        world.Step(frames: 2);
        var pool = PlayableManager.GetPool(EffectIds.Sparkle)!;
        Assert.Equal(6, pool.CountInactive);

        // Their particles too are made up front: the first time each plays allocates nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 6; i++) pool.PlayAtPosition(Vector3.Zero);
        world.Step(frames: 1);
        // Covers the world step as well as the six plays: any managed allocation on this thread
        // fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Comes after the measurement because this search allocates lists of its own.
        var playing = PlayableFixture.Active<PlayablePooledParticleSystem>(world).Where(p => p.Name.StartsWith("Sparkle", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, playing.Count); // the warmed copies, alive in the level
        // Six out and none waiting means that the plays used up exactly the copies made with the
        // level.
        Assert.Equal((6, 0), (pool.CountActive, pool.CountInactive));
    }

    [Fact]
    public void Picking_up_a_pile_in_level_1_bursts_coins_from_the_player_and_shows_the_amount_with_the_money_icon()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        world.StepUntilInLevel();
        var pile = Level1.Piles[0];
        // Ten bills worth 5 each, for example, make 50, and the text below would read "+50".
        int sum = pile.StartingBills * pile.StartingBillValue;
        var player = world.Scenes.FindObject(Player.ObjectName)!.Transform;
        var pickPoint = player.Find("Pick Point")!;

        // The player's picker bursts as the first bills reach it, 0.4 s after it steps on.
        player.Position = pile.At;
        world.StepSeconds(0.5f);

        var burst = Assert.Single(PlayableFixture.Active<PlayablePooledResourcePickup>(world));
        // Being a child of the pick point, the burst moves along with the player.
        Assert.Same(pickPoint, burst.Transform.Parent);
        // The expected counts come from BurstCount itself, so this pins the sum and the factors
        // 0.2 and 0.15 passed to it, not its formula.
        Assert.Equal(
            [CollectableResourceObjectPicker.BurstCount(sum, 0.2f, 2, 30), CollectableResourceObjectPicker.BurstCount(sum, 0.15f, 2, 30)],
            new[] { burst._particles.Emission.GetBurst(0).Count, burst._particles.Emission.GetBurst(1).Count });
        Assert.True(burst._particles.ParticleCount > 0);
        var amount = Assert.Single(PlayableFixture.Active<PlayableTextWithImageAnimation>(world));
        // A single text carries the pile's whole sum, not one text for each bill.
        Assert.Equal("+" + sum, amount._text.Value);
        Assert.Equal(EconomyAssets.Of(world).Money.Icon, amount._icon.Icon);

        world.StepSeconds(3f);
        // Active skips inactive objects, so an empty list means that the effect has gone from
        // view.
        Assert.Empty(PlayableFixture.Active<PlayablePooledResourcePickup>(world));
        Assert.Empty(PlayableFixture.Active<PlayableTextWithImageAnimation>(world));
        Assert.Empty(world.Errors());
    }

    /// <summary>The effect ids the scene's objects and the run's resource kinds name, and where.</summary>
    private static IEnumerable<IdUse> NamedIds(ContentScene scene)
    {
        var economy = EconomyAssets.Of(scene.World);
        // Kinds never seen as objects (experience) are never picked up or dropped.
        foreach (var kind in new[] { economy.Money, economy.Experience }.Where(k => k.ModelTemplate is not null))
        {
            yield return new IdUse(kind.CollectPlayableId, kind.Name + ".CollectPlayableId");
            yield return new IdUse(kind.DropPlayableId, kind.Name + ".DropPlayableId");
        }
        foreach (var c in scene.Checked<Component>())
        {
            switch (c)
            {
                // These two cases yield the id even when it is empty, so a component of either
                // type must name an effect that has a pool.
                case PlayableEffect effect:
                    yield return new IdUse(effect._playableId, ContentScene.WhereIs(c) + "._playableId");
                    break;
                case PlayablePooledResourcePickup pickup:
                    yield return new IdUse(pickup._playableTextId, ContentScene.WhereIs(c) + "._playableTextId");
                    break;
            }
            // Goes by field name instead of type, so any component with such a field is covered.
            // The pattern drops null and empty ids, since a stack may have no effect.
            foreach (var name in StackIdFields)
                if (FieldOf(c.GetType(), name)?.GetValue(c) is string { Length: > 0 } id)
                    yield return new IdUse(id, ContentScene.WhereIs(c) + "." + name);
        }
    }

    private static FieldInfo? FieldOf(Type type, string name)
    {
        // Reflection does not return a base class's private fields when asked on a derived type,
        // so this climbs the chain one type at a time. For a subclass of a stack, the first round
        // finds nothing and a later one finds the field; if two types declare the name, the most
        // derived wins.
        for (var t = type; t is not null; t = t.BaseType)
            if (t.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) is { } f) return f;
        return null;
    }
}
