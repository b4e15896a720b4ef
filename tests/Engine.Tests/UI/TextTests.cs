/*
 * Checks how a Text becomes line commands: wrapping, alignment, clipping, shrinking, scaling and
 * the choice of measurer. Build makes one text box in the top-left corner, and Lines rebuilds the
 * draw list and picks out its text commands, so each call sees the latest property values.
 * Expected widths follow from the simple measurer, which makes them easy to work out by hand.
 */
using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class TextTests
{
    // The headless measurer: each character is half the font size wide; lines are 1.2 x the size apart.
    private static (UIFixture F, Text Text) Build(string value, Vector2 box, float fontSize = 20)
    {
        var f = new UIFixture();
        var text = f.Box("text", UIAlignment.UpperLeft, box).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return (f, text);
    }

    private static List<UIDrawCommand> Lines(UIFixture f)
    {
        // Building on each call lets a test change a property and call Lines again without a world
        // step.
        f.UI.BuildDrawList();
        var lines = new List<UIDrawCommand>();
        foreach (var c in f.UI.DrawList.Commands)
            if (c.Kind == UIDrawKind.Text) lines.Add(c);
        return lines;
    }

    [Fact]
    public void Wrapping_breaks_between_words_and_keeps_explicit_line_breaks()
    {
        // 100 px wide at 20 px: ten characters per line.
        var (f, _) = Build("one two three four\nfive", new Vector2(100, 200));
        var lines = Lines(f);
        // "three four" is exactly ten characters, 100 pixels, and still fits, so the limit is
        // inclusive. Adding "three" to "one two" would need 130. The space at a break is dropped.
        Assert.Equal(new[] { "one two", "three four", "five" }, lines.ConvertAll(l => l.Text!));
    }

    [Fact]
    public void A_word_wider_than_the_box_keeps_its_own_line_and_without_wrap_nothing_breaks()
    {
        var (f, text) = Build("a extraordinarily b", new Vector2(100, 200));
        // The long word needs 150 pixels; it is neither split nor joined with its neighbours.
        Assert.Equal(new[] { "a", "extraordinarily", "b" }, Lines(f).ConvertAll(l => l.Text!));

        text.Wrap = false;
        Assert.Equal(new[] { "a extraordinarily b" }, Lines(f).ConvertAll(l => l.Text!));
    }

    [Theory]
    [InlineData(UIAlignment.UpperLeft, 0, 0)]
    [InlineData(UIAlignment.MiddleCenter, 70, 38)]
    [InlineData(UIAlignment.LowerRight, 140, 76)]
    public void Alignment_places_the_lines_in_the_box(UIAlignment alignment, float x, float y)
    {
        // "abcdef" at 20 px is 60 wide and 24 high, in a 200 x 100 box.
        var (f, text) = Build("abcdef", new Vector2(200, 100));
        text.Alignment = alignment;
        var line = Assert.Single(Lines(f));
        // The free space is 140 by 76, of which centring takes half and the lower right all.
        Assert.Equal(new ScreenRect(x, y, 60, 24), line.Rect);
        Assert.Equal(20, line.FontSize);
        Assert.Equal(alignment, line.Alignment);
    }

    [Fact]
    public void Clipping_text_carries_its_box_as_the_clip_rect()
    {
        var (f, text) = Build("too long for the box", new Vector2(50, 20));
        Assert.False(Lines(f)[0].HasClip);
        text.Overflow = TextOverflow.Clip;
        var line = Lines(f)[0];
        Assert.True(line.HasClip);
        Assert.Equal(new ScreenRect(0, 0, 50, 20), line.Clip);
    }

    [Fact]
    public void Shrinking_lowers_the_font_size_until_the_text_fits_but_not_below_the_minimum()
    {
        var (f, text) = Build("abcdefghij", new Vector2(100, 100), fontSize: 40);
        text.Wrap = false;
        text.Overflow = TextOverflow.Shrink;
        var line = Assert.Single(Lines(f));
        // Ten characters take five times the font size, so 20 is the largest size that fits 100
        // pixels. The check is a bound because the search may settle slightly lower.
        Assert.True(line.FontSize <= 20, $"shrunk to {line.FontSize}");
        Assert.True(line.Rect.Width <= 100);

        text.MinFontSize = 30;
        // At size 30 the text is still 150 wide, but the minimum wins over fitting.
        Assert.Equal(30, Assert.Single(Lines(f)).FontSize, 3);
    }

    [Fact]
    public void Font_size_follows_the_canvas_scale_and_the_measured_size_is_in_canvas_units()
    {
        var f = new UIFixture(540, 960);
        var text = f.Box("t", UIAlignment.UpperLeft, new Vector2(400, 100)).GameObject.AddComponent<Text>();
        text.Value = "abcd";
        text.FontSize = 40;
        var line = Assert.Single(Lines(f));
        Assert.Equal(20, line.FontSize);
        // The size is worked out at 40 units, not at the 20 pixels drawn: 4 * 20 = 80 wide and 1.2
        // * 40 = 48 high.
        Assert.Equal(new Vector2(80, 48), text.MeasuredSize(f.UI));
    }

    [Fact]
    public void The_host_measurer_is_used_for_layout()
    {
        var (f, _) = Build("ab cd", new Vector2(100, 100));
        f.UI.TextMeasurer = new WideMeasurer();
        // At 30 pixels a character the whole text needs 150 and must break; the default measurer
        // would make it 50 and keep one line.
        Assert.Equal(new[] { "ab", "cd" }, Lines(f).ConvertAll(l => l.Text!));
    }

    private sealed class WideMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * 30;
        public float LineHeight(float fontSize) => fontSize;
    }

    [Fact]
    public void Text_set_as_characters_is_drawn_and_read_like_a_string_and_allocates_nothing_until_read()
    {
        var (f, text) = Build("", new Vector2(200, 40));
        text.SetValue("12.5K");
        text.SetValue("12.6K");
        // Reading the string and then setting new characters runs both paths once before anything
        // is measured.
        _ = text.Value;
        text.SetValue("12.7K");

        long before = GC.GetAllocatedBytesForCurrentThread();
        text.SetValue("12.75K");
        text.SetValue("12.75K"); // the same text changes nothing
        // The difference is taken before the asserts, since their own allocations on this thread
        // would be counted too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("12.75K", text.Chars.ToString());
        Assert.Equal(new[] { "12.75K" }, Lines(f).ConvertAll(l => l.Text!));
        Assert.Same(text.Value, text.Value); // made once, then kept until the text changes
        text.Value = "done";
        Assert.Equal("done", text.Chars.ToString());
        // Characters set after a string must replace it, so Value may not return the "done" it
        // held before.
        text.SetValue("x");
        Assert.Equal("x", text.Value);
    }
}
