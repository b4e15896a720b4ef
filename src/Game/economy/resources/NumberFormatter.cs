using System.Globalization;

/// <summary>The short amount texts on screen: 999, 1K, 1.5K, 1.23M, 2B.</summary>
public static class NumberFormatter
{
    /// <summary>The pattern amount texts use unless a display sets its own.</summary>
    public const string DEFAULT_FORMAT = "#.##";

    private const int BILLION = 1_000_000_000;
    private const int MILLION = 1_000_000;
    private const int THOUSAND = 1_000;

    /// <summary>
    /// Amounts of a thousand and more are divided exactly (decimal, not floating point), written
    /// with the custom numeric <paramref name="format"/> and suffixed K, M or B; smaller and
    /// negative amounts are plain integers. The decimal point is always ".", whatever the device.
    /// </summary>
    public static string Format(int number, string format = DEFAULT_FORMAT)
    {
        if (number >= BILLION) return Shorten(number, BILLION, "B", format);
        if (number >= MILLION) return Shorten(number, MILLION, "M", format);
        if (number >= THOUSAND) return Shorten(number, THOUSAND, "K", format);
        return number.ToString(CultureInfo.InvariantCulture);
    }

    private static string Shorten(int number, int divisor, string suffix, string format)
    {
        decimal quotient = (decimal)number / divisor;
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}", quotient.ToString(format, CultureInfo.InvariantCulture), suffix);
    }
}
