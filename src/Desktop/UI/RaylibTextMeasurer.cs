using Shoreline.Desktop.Rendering;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>
/// Measures UI text with the very font and spacing the window draws it with. The UI measures only
/// when a text, its size or its box changes, so the string made for each measurement is not a
/// per-frame cost.
/// </summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    /// <summary>Line pitch over font size; a line's glyphs are centred in it.</summary>
    public const float LineSpacing = 1.2f;

    private readonly TextPainter _text;

    public RaylibTextMeasurer(TextPainter text) => _text = text;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) =>
        text.IsEmpty || fontSize <= 0 ? 0 : _text.Measure(text.ToString(), fontSize).X;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
