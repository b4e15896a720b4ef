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
    public void Amounts_read_short_with_the_default_pattern(int amount, string text) =>
        Assert.Equal(text, NumberFormatter.Format(amount, "#.##"));

    [Theory]
    [InlineData(1500, "0.0", "1.5K")]
    [InlineData(1000, "0.00", "1.00K")]
    [InlineData(1234567, "#", "1M")]
    [InlineData(999, "0.00", "999")] // below a thousand no pattern applies
    public void Other_patterns_apply_to_the_shortened_quotient(int amount, string format, string text) =>
        Assert.Equal(text, NumberFormatter.Format(amount, format));
}
