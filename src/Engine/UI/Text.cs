namespace Shoreline.Engine.UI;

/// <summary>
/// A label. Sizes are canvas units; lines are measured with the UI's <see cref="ITextMeasurer"/>
/// and cached until the string, size or box changes. Texts do not catch presses unless
/// <see cref="UIGraphic.RaycastTarget"/> is set, so labels never block the joystick.
/// </summary>
public sealed class Text : UIGraphic
{
    private string? _value = ""; // null while _chars holds newer text than any string made of it
    private char[] _chars = [];
    private int _charCount;
    private float _fontSize = 36;
    private float _minFontSize = 12;
    private UIAlignment _alignment = UIAlignment.MiddleCenter;
    private bool _wrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;

    [NonSerialized] private TextLayout? _layout;
    [NonSerialized] internal InputField? CaretOwner;

    public Text()
    {
        Color = Color.Black;
        RaycastTarget = false;
    }

    /// <summary>The text; one set as characters is made a string here, on first asking.</summary>
    public string Value { get => _value ??= new string(_chars, 0, _charCount); set => _value = value ?? ""; }

    /// <summary>The text as characters, without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => _value is not null ? _value.AsSpan() : _chars.AsSpan(0, _charCount);

    /// <summary>
    /// Sets the text from characters kept in a buffer of the label's own (an amount formatted on the
    /// stack, say): the string is made only when something reads <see cref="Value"/>, such as drawing,
    /// so a counter that changes every frame allocates nothing until it is drawn. The same text again changes nothing.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars)) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(16, chars.Length)];
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _value = null;
    }
    public float FontSize { get => _fontSize; set => _fontSize = MathF.Max(0, value); }

    /// <summary>Smallest size <see cref="TextOverflow.Shrink"/> may go down to.</summary>
    public float MinFontSize { get => _minFontSize; set => _minFontSize = MathF.Max(0, value); }
    public UIAlignment Alignment { get => _alignment; set => _alignment = value; }
    public bool Wrap { get => _wrap; set => _wrap = value; }
    public TextOverflow Overflow { get => _overflow; set => _overflow = value; }

    internal TextLayout Layout => _layout ??= new TextLayout();

    /// <summary>Lays the text out for its current box (the layout pass must have run).</summary>
    internal TextLayout LayOut(ITextMeasurer measurer)
    {
        var r = Rect.ScreenRect;
        float k = Rect.PixelScale.Y;
        Layout.Refresh(Value, _fontSize * k, MathF.Min(_minFontSize, _fontSize) * k, r.Width, r.Height, _wrap, _overflow, measurer);
        return Layout;
    }

    /// <summary>Size of the laid-out text in canvas units, for fitting backgrounds around it.</summary>
    public System.Numerics.Vector2 MeasuredSize(UIModule ui)
    {
        var layout = LayOut(ui.TextMeasurer);
        var k = System.Numerics.Vector2.Max(Rect.PixelScale, new System.Numerics.Vector2(1e-6f));
        return new System.Numerics.Vector2(layout.Width, layout.Height) / k;
    }

    internal override void AppendDrawCommands(UIDrawList list, UIModule ui)
    {
        var color = DrawColor;
        var layout = LayOut(ui.TextMeasurer);
        var box = Rect.ScreenRect;
        var lines = layout.Lines;
        float lineHeight = layout.LineHeight;
        float top = box.Y + (box.Height - layout.Height) * _alignment.Vertical();
        float across = _alignment.Horizontal();
        float caretX = box.X + box.Width * across, caretY = top;

        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var rect = new ScreenRect(box.X + (box.Width - line.Width) * across, top + i * lineHeight, line.Width, lineHeight);
            caretX = rect.XMax;
            caretY = rect.Y;
            if (line.Text.Length == 0 || color.A <= 0) continue;
            ref var cmd = ref list.Append(UIDrawKind.Text, rect, color, this);
            cmd.Text = line.Text;
            cmd.FontSize = layout.FontSize;
            cmd.Alignment = _alignment;
            cmd.HasClip = _overflow == TextOverflow.Clip;
            cmd.Clip = box;
        }

        if (CaretOwner.IsAlive() && CaretOwner!.CaretShown)
        {
            float width = MathF.Max(2, layout.FontSize * 0.08f);
            var caretColor = Color with { A = Color.A * Rect.GroupAlpha };
            list.Append(UIDrawKind.Shape, new ScreenRect(caretX, caretY, width, lineHeight), caretColor, this);
        }
    }
}
