/*
 * Checks how a pile's object values become a byte record and come back. Each test steps the world
 * once so that the pile's save handler is active, then fills the pile and forces a save. The
 * record is read directly, or a second run starts on the same folder and a new pile restores from
 * it. World and kinds belong to one run and are replaced together.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;
using static Shoreline.Game.Tests.Economy.ResourceFixture;

namespace Shoreline.Game.Tests.Economy;

/// <summary>A pile's values saved one byte per entry, and restored by the next run from the file.</summary>
public class PileSaveTests : IDisposable
{
    private const string Key = "counter_pile";
    private readonly TempFolder _folder = new();
    private World _world;
    private ResourceFixture _kinds;

    /// <summary>
    /// Field initializers run before this body, so the folder exists when StartRun reads its path.
    /// </summary>
    public PileSaveTests() => (_world, _kinds) = StartRun();

    public void Dispose() => _folder.Dispose();

    private (World, ResourceFixture) StartRun()
    {
        var world = TestWorld.Create(dataPath: _folder.Path);
        SaveSystemFixture.Add(world);
        return (world, new ResourceFixture());
    }

    /// <summary>A pile with its save handler on a fresh object; the handler restores when first active.</summary>
    private MultiColumnResourceStack SavedPile(int visibleCapacity)
    {
        var pile = Pile(visibleCapacity);
        pile.GameObject.AddComponent<ResourceObjectStackValueOnlySaveHandler>(h =>
        {
            h._saveSystemKey = Key;
            h._resource = _kinds.Money;
            h._resourceStack = pile;
        });
        return pile;
    }

    /// <summary>
    /// Each value is capped at 255 in its own entry and the excess follows at the end: 1000 becomes
    /// 255, 255, 255, 235. On restore, a limited pile adds entries beyond its capacity to the
    /// bottom object, so 255, 5, 5, 45 at capacity 3 gives 300, 5, 5. Without a limit the 45 stays
    /// a separate object.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 5, 5, 5 }, new[] { 5, 5, 5 }, new[] { 5, 5, 5 })]
    [InlineData(0, new[] { 255 }, new[] { 255 }, new[] { 255 })]
    [InlineData(0, new[] { 256, 0 }, new[] { 255, 0, 1 }, new[] { 255, 0, 1 })]
    [InlineData(0, new[] { 300, 5 }, new[] { 255, 5, 45 }, new[] { 255, 5, 45 })]
    [InlineData(3, new[] { 300, 5, 5 }, new[] { 255, 5, 5, 45 }, new[] { 300, 5, 5 })]
    [InlineData(1, new[] { 1000 }, new[] { 255, 255, 255, 235 }, new[] { 1000 })]
    [InlineData(9, new[] { 600, 7, 7, 7, 7, 7, 7, 7, 7 }, new[] { 255, 7, 7, 7, 7, 7, 7, 7, 7, 255, 90 }, new[] { 600, 7, 7, 7, 7, 7, 7, 7, 7 })]
    public void A_saved_pile_comes_back_with_its_whole_value_even_when_an_object_is_worth_more_than_a_byte(
        int visibleCapacity, int[] values, int[] savedEntries, int[] restored)
    {
        var pile = SavedPile(visibleCapacity);
        _world.Step(frames: 1);
        pile.InitializeWithObjects(_kinds.Bills(values));

        SaveManager.ForceSave();

        Assert.Equal(savedEntries, SaveManager.Download<byte[]>(Key)!.Select(b => (int)b));
        (_world, _kinds) = StartRun();
        var next = SavedPile(visibleCapacity);
        _world.Step(frames: 1);
        Assert.Equal(restored, Values(next));
        Assert.Equal(values.Sum(), Values(next).Sum());
        Assert.All(next.GetObjectList(), o => Assert.Same(_kinds.Money, o.Resource));
    }

    [Fact]
    public void Merged_values_reach_the_save_while_their_objects_are_still_flying_in()
    {
        var pile = SavedPile(visibleCapacity: 2);
        _world.Step(frames: 1);
        pile.InitializeWithObjects(_kinds.Bills(200, 10));
        pile.ReceiveObject(_kinds.Bill(100));

        // No frame passes after the arrival, so the 100 must already be in the bottom object: 200
        // + 100 = 300, saved as 255 and 45.
        SaveManager.ForceSave();

        Assert.Equal([255, 10, 45], SaveManager.Download<byte[]>(Key)!.Select(b => (int)b));
    }

    [Fact]
    public void An_emptied_pile_removes_its_record_and_an_empty_record_restores_nothing()
    {
        var pile = SavedPile(visibleCapacity: 9);
        _world.Step(frames: 1);
        pile.InitializeWithObjects(_kinds.Bills(5, 5));
        SaveManager.ForceSave();
        Assert.True(SaveManager.TryDownload<byte[]>(Key, out _));

        pile.GetEveryObject();
        SaveManager.ForceSave();
        Assert.False(SaveManager.TryDownload<byte[]>(Key, out _));

        // A record that exists without bytes is a separate case from the missing record checked
        // above.
        SaveManager.Upload(Key, Array.Empty<byte>());
        var other = SavedPile(visibleCapacity: 9);
        _world.Step(frames: 1);
        Assert.False(other.HasObject());
        Assert.Empty(_world.Errors());
    }
}
