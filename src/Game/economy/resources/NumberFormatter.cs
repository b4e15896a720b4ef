using System.Globalization;
using Shoreline.Engine.UI;

/// <summary>The short amount texts on screen: 999, 1K, 1.5K, 1.23M, 2B.</summary>
public static class NumberFormatter
{
    /// <summary>The pattern amount texts use unless a display sets its own.</summary>
    public const string DEFAULT_FORMAT = "#.##";

    private const int BILLION = 1_000_000_000;
    private const int MILLION = 1_000_000;
    private const int THOUSAND = 1_000;

    /// <summary>Room for any amount text of a usual format (an int in full, or a short form with its decimals).</summary>
    public const int MaxLength = 32;

    /// <summary>
    /// Amounts of a thousand and more are divided exactly (decimal, not floating point), written
    /// with the custom numeric <paramref name="format"/> and suffixed K, M or B; smaller and
    /// negative amounts are plain integers. The decimal point is always ".", whatever the device.
    /// </summary>
    public static string Format(int number, string format = DEFAULT_FORMAT)
    {
        Span<char> text = stackalloc char[MaxLength];
        return TryFormat(number, text, out int written, format) ? new string(text[..written]) : Shorten(number, format);
    }

    /// <summary>
    /// As <see cref="Format"/>, into <paramref name="destination"/> without allocating; false when it
    /// does not fit (nothing usable is written then).
    /// </summary>
    public static bool TryFormat(int number, Span<char> destination, out int written, string format = DEFAULT_FORMAT)
    {
        written = 0;
        if (number < THOUSAND) return number.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        var (divisor, suffix) = Unit(number);
        decimal quotient = (decimal)number / divisor;
        if (!quotient.TryFormat(destination, out int digits, format, CultureInfo.InvariantCulture) || digits >= destination.Length) return false;
        destination[digits] = suffix;
        written = digits + 1;
        return true;
    }

    /// <summary>
    /// Shows the amount on <paramref name="text"/>, formatted in place: the label makes its string
    /// only when something reads it, so a counter nobody draws allocates nothing.
    /// </summary>
    public static void Show(Text text, int number, string format = DEFAULT_FORMAT)
    {
        Span<char> chars = stackalloc char[MaxLength];
        if (TryFormat(number, chars, out int written, format)) text.SetValue(chars[..written]);
        else text.Value = Shorten(number, format);
    }

    // A format long enough to overflow the stack buffer still gets its text.
    private static string Shorten(int number, string format)
    {
        if (number < THOUSAND) return number.ToString(CultureInfo.InvariantCulture);
        var (divisor, suffix) = Unit(number);
        return ((decimal)number / divisor).ToString(format, CultureInfo.InvariantCulture) + suffix;
    }

    private static (int Divisor, char Suffix) Unit(int number) =>
        number >= BILLION ? (BILLION, 'B') : number >= MILLION ? (MILLION, 'M') : (THOUSAND, 'K');
}
