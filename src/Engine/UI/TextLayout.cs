using System.Runtime.InteropServices;

namespace Shoreline.Engine.UI;

/// <summary>One laid-out line: its own string (made once per change) and its measured width.</summary>
internal readonly record struct TextLine(string Text, float Width);

/// <summary>
/// A text's lines for one string, font size and box. Recomputed only when one of those changes,
/// so steady frames neither measure nor allocate.
/// </summary>
internal sealed class TextLayout
{
    private const int MaxShrinkSteps = 40;

    private readonly List<TextLine> _lines = new();
    private string? _text;
    private float _fontSize = -1, _minFontSize, _boxWidth, _boxHeight;
    private bool _wrap;
    private TextOverflow _overflow;
    private ITextMeasurer? _measurer;

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The pixel size the lines were laid out at (below the asked size after shrinking).</summary>
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Height => _lines.Count * LineHeight;

    public float Width
    {
        get
        {
            float w = 0;
            foreach (var line in Lines) w = MathF.Max(w, line.Width);
            return w;
        }
    }

    /// <summary>How many times the lines were recomputed (to check the cache).</summary>
    public int Rebuilds { get; private set; }

    public void Refresh(string text, float fontSize, float minFontSize, float boxWidth, float boxHeight, bool wrap, TextOverflow overflow, ITextMeasurer measurer)
    {
        bool sizeMatters = wrap || overflow == TextOverflow.Shrink;
        if (string.Equals(text, _text, StringComparison.Ordinal) && fontSize == _fontSize && minFontSize == _minFontSize &&
            wrap == _wrap && overflow == _overflow && ReferenceEquals(measurer, _measurer) &&
            (!sizeMatters || (boxWidth == _boxWidth && (overflow != TextOverflow.Shrink || boxHeight == _boxHeight))))
            return;

        _text = text;
        _fontSize = fontSize;
        _minFontSize = minFontSize;
        _boxWidth = boxWidth;
        _boxHeight = boxHeight;
        _wrap = wrap;
        _overflow = overflow;
        _measurer = measurer;
        Rebuilds++;

        float size = fontSize;
        for (int step = 0; ; step++)
        {
            Build(text, size, wrap ? boxWidth : float.PositiveInfinity, measurer);
            if (overflow != TextOverflow.Shrink || step == MaxShrinkSteps || size <= minFontSize) break;
            if (Height <= boxHeight && Width <= boxWidth) break;
            size = MathF.Max(minFontSize, size * 0.9f);
        }
    }

    private void Build(string text, float size, float maxWidth, ITextMeasurer m)
    {
        _lines.Clear();
        FontSize = size;
        LineHeight = m.LineHeight(size);
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            AddParagraph(text, start, i, size, maxWidth, m);
            start = i + 1;
        }
    }

    /// <summary>Greedy word wrap; a word wider than the box keeps a line of its own.</summary>
    private void AddParagraph(string text, int start, int end, float size, float maxWidth, ITextMeasurer m)
    {
        int lineStart = start, lineEnd = start;
        bool lineHasWord = false;
        int i = start;
        while (i < end)
        {
            int wordStart = i;
            while (i < end && text[i] != ' ') i++;
            int wordEnd = i;
            if (wordEnd > wordStart)
            {
                bool fits = m.MeasureWidth(text.AsSpan(lineStart, wordEnd - lineStart), size) <= maxWidth;
                if (!fits && lineHasWord)
                {
                    AddLine(text, lineStart, lineEnd, size, m);
                    lineStart = wordStart;
                }
                lineEnd = wordEnd;
                lineHasWord = true;
            }
            while (i < end && text[i] == ' ') i++;
        }
        AddLine(text, lineStart, lineHasWord ? lineEnd : end, size, m);
    }

    private void AddLine(string text, int start, int end, float size, ITextMeasurer m)
    {
        int length = end - start;
        string line = length == text.Length ? text : length == 0 ? "" : text.Substring(start, length);
        _lines.Add(new TextLine(line, length == 0 ? 0 : m.MeasureWidth(line, size)));
    }
}
