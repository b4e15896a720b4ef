using System.Globalization;

/// <summary>
/// The "+60" texts of pick-up bursts, made once per amount: the same amounts come up again and again
/// (piles of the same payments), so a burst shows a kept text instead of formatting a new one. Up to
/// <see cref="MaxKept"/> amounts are kept; rarer ones past that are formatted each time.
/// </summary>
internal static class PickupBurstTexts
{
    public const int MaxKept = 512;

    private static readonly Dictionary<int, string> s_kept = new();

    public static string Of(int sum)
    {
        if (s_kept.TryGetValue(sum, out var kept)) return kept;
        var text = sum.ToString(CollectableResourceObjectPicker.BURST_TEXT_FORMAT, CultureInfo.InvariantCulture);
        if (s_kept.Count < MaxKept) s_kept.Add(sum, text);
        return text;
    }
}
