/*
 * Checks the JSON form of UnlockableObjectSaveData against what the serializer does with
 * PlainState, an ordinary class with the same property, under the same SaveJson.Options. One test
 * compares the written text and measures allocation; the others read valid and malformed JSON.
 */
using System.Text.Json;
using SaveSystem.Internal;

namespace Shoreline.Game.Tests.Unlocking;

public class UnlockableSaveDataTests
{
    /// <summary>The state as the serializer writes a plain object of the same shape, the form every existing save file has.</summary>
    private sealed class PlainState
    {
        public bool Unlocked { get; set; }
    }

    [Fact]
    public void The_unlock_table_is_written_exactly_as_before_and_without_allocating()
    {
        var table = new Dictionary<string, UnlockableObjectSaveData> { ["a"] = new(true), ["b"] = new(false) };
        var plain = new Dictionary<string, PlainState> { ["a"] = new() { Unlocked = true }, ["b"] = new() { Unlocked = false } };
        var document = new SaveDocument();

        // One-time allocations of the first writes are over before the measured one. Setting the
        // same key again replaces the value, so the document still holds a single "u".
        for (int i = 0; i < 3; i++) document.Set("u", table);
        long before = GC.GetAllocatedBytesForCurrentThread();
        document.Set("u", table);
        // The counter covers the current thread only. Code that allocates must not be put between
        // the two readings, or it would be counted too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(JsonSerializer.Serialize(new Dictionary<string, object> { ["u"] = plain }, SaveJson.Options), document.ToJsonString());
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("""{"Unlocked": true}""", true)]
    [InlineData("""{"Unlocked": false, "Later": [1, {"x": 2}]}""", false)]
    [InlineData("""{"Other": true}""", false)]
    [InlineData("""{"unlocked": true}""", false)]
    [InlineData("{}", false)]
    public void Saved_states_read_back_as_the_serializer_reads_them(string json, bool unlocked)
    {
        // Unknown members are skipped, names are case-sensitive and a missing Unlocked reads as
        // false. The next check holds PlainState to the same answer.
        Assert.Equal(new UnlockableObjectSaveData(unlocked), JsonSerializer.Deserialize<UnlockableObjectSaveData>(json, SaveJson.Options));
        Assert.Equal(JsonSerializer.Deserialize<PlainState>(json, SaveJson.Options)!.Unlocked, unlocked);
    }

    [Theory]
    [InlineData("""{"Unlocked": "yes"}""")]
    [InlineData("""{"Unlocked": null}""")]
    [InlineData("true")]
    [InlineData("null")]
    public void A_state_of_the_wrong_shape_is_refused_as_a_conversion_failure(string json)
    {
        // The exception type is left open; what matters is that SaveJson.IsConversionFailure
        // recognises it.
        var e = Assert.ThrowsAny<Exception>(() => JsonSerializer.Deserialize<UnlockableObjectSaveData>(json, SaveJson.Options));
        Assert.True(SaveJson.IsConversionFailure(e), e.ToString());
    }
}
