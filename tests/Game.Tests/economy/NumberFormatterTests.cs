/*
 * Checks how amounts are shortened with K, M and B, both as a new string and written into a
 * caller's buffer. The tables run each amount through both ways, so the two cannot drift apart,
 * and the remaining tests cover allocation, buffers that are too small, and labels.
 */
namespace Shoreline.Game.Tests.Economy;

public class NumberFormatterTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1005, "1.01K")] // halves round away from zero
    [InlineData(1004, "1K")]
    [InlineData(999999, "1000K")] // 999.999 rounds up and keeps its suffix
    [InlineData(1000000, "1M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(999999999, "1000M")]
    [InlineData(2000000000, "2B")]
    [InlineData(int.MaxValue, "2.15B")]
    [InlineData(-5000, "-5000")] // negative amounts are never shortened
    [InlineData(int.MinValue, "-2147483648")]
    public void Amounts_read_short_with_the_default_pattern(int amount, string text)
    {
        Assert.Equal(text, NumberFormatter.Format(amount, "#.##"));
        Assert.Equal(text, FormattedInPlace(amount, "#.##"));
    }

    /// <summary>
    /// The pattern formats the amount after division: 1234567 becomes 1.234567 millions, which "#"
    /// rounds to 1 before the suffix is added.
    /// </summary>
    [Theory]
    [InlineData(1500, "0.0", "1.5K")]
    [InlineData(1000, "0.00", "1.00K")]
    [InlineData(1234567, "#", "1M")]
    [InlineData(999, "0.00", "999")] // below a thousand no pattern applies
    public void Other_patterns_apply_to_the_shortened_quotient(int amount, string format, string text)
    {
        Assert.Equal(text, NumberFormatter.Format(amount, format));
        Assert.Equal(text, FormattedInPlace(amount, format));
    }

    [Fact]
    public void Formatting_in_place_allocates_nothing_and_a_text_too_long_for_the_room_is_refused()
    {
        Span<char> room = stackalloc char[NumberFormatter.MaxLength];
        // A first call outside the measurement, so that one-time set-up costs are not counted as
        // allocations of the formatter.
        NumberFormatter.TryFormat(1234567, room, out _);
        // Counts only this thread's allocations, so tests running in parallel do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool fitted = NumberFormatter.TryFormat(1234567, room, out int written);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(fitted);
        Assert.Equal("1.23M", room[..written].ToString());
        Assert.Equal(0, allocated);
        Assert.False(NumberFormatter.TryFormat(1500, room[..3], out _)); // "1.5" fits, its suffix does not
        Assert.True(NumberFormatter.TryFormat(1500, room[..4], out written));
        Assert.Equal("1.5K", room[..written].ToString());
        // The result is 2 + 40 + 1 = 43 characters. Format and Show still have to deliver it in
        // full when it does not fit the fixed room.
        string longPattern = "0." + new string('0', 40);
        Assert.Equal("1." + new string('0', 40) + "K", NumberFormatter.Format(1000, longPattern)); // past the stack room, still made
    }

    [Fact]
    public void A_label_shows_the_amount_formatted_in_place_and_a_pattern_past_the_room_still_shows()
    {
        var label = new Shoreline.Engine.UI.Text();
        NumberFormatter.Show(label, 1234567);
        Assert.Equal("1.23M", label.Chars.ToString());
        Assert.Equal("1.23M", label.Value);
        NumberFormatter.Show(label, 1000, "0." + new string('0', 40));
        Assert.Equal("1." + new string('0', 40) + "K", label.Value);
    }

    private static string FormattedInPlace(int amount, string format)
    {
        Span<char> room = stackalloc char[NumberFormatter.MaxLength];
        // The text must fit MaxLength, so this helper suits short patterns only; a longer one
        // fails here rather than in the comparison.
        Assert.True(NumberFormatter.TryFormat(amount, room, out int written, format));
        return room[..written].ToString();
    }
}
