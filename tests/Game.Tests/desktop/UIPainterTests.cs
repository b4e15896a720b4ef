/*
 * Checks how a UI draw list becomes painter calls, by comparing the kind, order, bounds, clip,
 * angles and colour of each recorded call. The tests add images and texts through a PaintFixture,
 * whose Paint returns the calls in painting order. The role test skips the fixture and hands one
 * hand-made command to a UIPainter over a RecordingPainter, so the role is the only thing that
 * varies. Screen coordinates grow rightwards and downwards, which the expected numbers rely on.
 */
using System.Numerics;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Desktop;

public class UIPainterTests
{
    /// <summary>
    /// Spans x 100 to 300 and y 100 to 140. It starts away from zero, so a fill measured from the
    /// screen's corner rather than the bar's own edge gives wrong numbers.
    /// </summary>
    private static readonly ScreenRect Bar = new(100, 100, 200, 40);

    /// <summary>
    /// The filled part keeps to its origin's edge. A quarter of the width 200 is 50, so filling
    /// from the right starts at 300 - 50 = 250; half of the height 40 is 20, so filling from the
    /// bottom starts at 140 - 20 = 120.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.Horizontal, FillOrigin.Left, 0.25f, 100, 100, 50, 40)]
    [InlineData(ImageFill.Horizontal, FillOrigin.Right, 0.25f, 250, 100, 50, 40)]
    [InlineData(ImageFill.Vertical, FillOrigin.Bottom, 0.5f, 100, 120, 200, 20)]
    [InlineData(ImageFill.Vertical, FillOrigin.Top, 0.5f, 100, 100, 200, 20)]
    public void A_straight_fill_paints_the_whole_shape_cut_to_the_filled_part(ImageFill fill, FillOrigin origin, float amount, int x, int y, int w, int h)
    {
        var f = new PaintFixture();
        f.Image(Bar, ImageShape.RoundedRect, i =>
        {
            i.Fill = fill;
            i.FillOrigin = origin;
            i.FillAmount = amount;
        });

        var calls = f.Paint();

        Assert.Equal(["clip", "rounded", "unclip"], calls.Select(c => c.Kind));
        Assert.Equal(new PixelRect(x, y, w, h), calls[0].Clip);
        // The shape keeps its full bounds and only the clip shrinks; a narrowed rounded rect would
        // show round corners at the cut edge.
        Assert.Equal(Bar, calls[1].Bounds);
    }

    /// <summary>
    /// A plain rect has no corners to preserve, so the painter can shrink it and needs no clip:
    /// half of 200 leaves a width of 100. At amount 1 the rounded rect has nothing to cut, so it
    /// too comes without a clip pair.
    /// </summary>
    [Fact]
    public void A_filled_plain_rect_is_just_its_filled_part_and_a_full_fill_is_not_cut()
    {
        var f = new PaintFixture();
        f.Image(Bar, ImageShape.Rect, i =>
        {
            i.Fill = ImageFill.Horizontal;
            i.FillAmount = 0.5f;
        });
        f.Image(Bar, ImageShape.RoundedRect, i =>
        {
            i.Fill = ImageFill.Vertical;
            i.FillAmount = 1f;
        });

        var calls = f.Paint();

        Assert.Equal(["rect", "rounded"], calls.Select(c => c.Kind));
        Assert.Equal(new ScreenRect(100, 100, 100, 40), calls[0].Bounds);
    }

    /// <summary>
    /// Angles are in degrees, with 0 at the right and growing clockwise, so the bottom is 90 and
    /// the top 270. A clockwise fill starts at its origin and a counter-clockwise one ends there:
    /// three quarters from the bottom is 270 degrees, giving 90 - 270 = -180 up to 90. Start stays
    /// below end in both directions.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 270f, 360f)]
    [InlineData(FillOrigin.Top, false, 0.25f, 180f, 270f)]
    [InlineData(FillOrigin.Right, true, 0.5f, 0f, 180f)]
    [InlineData(FillOrigin.Bottom, false, 0.75f, -180f, 90f)]
    public void A_radial_fill_of_a_circle_is_a_slice_of_it(FillOrigin origin, bool clockwise, float amount, float start, float end)
    {
        var f = new PaintFixture();
        f.Image(new ScreenRect(0, 0, 100, 100), ImageShape.Circle, i =>
        {
            i.Fill = ImageFill.Radial360;
            i.FillOrigin = origin;
            i.FillClockwise = clockwise;
            i.FillAmount = amount;
        });

        var slice = Assert.Single(f.Paint());

        Assert.Equal("sector", slice.Kind);
        Assert.Equal(new ScreenRect(0, 0, 100, 100), slice.Bounds);
        Assert.Equal(start, slice.Start, 3);
        Assert.Equal(end, slice.End, 3);
    }

    /// <summary>
    /// A sector has a round edge, so one of the box's own size would miss the corners. The painter
    /// draws a sector large enough to reach them and clips it back to the box.
    /// </summary>
    [Fact]
    public void A_radial_fill_of_a_box_is_a_slice_that_covers_the_box_cut_to_it()
    {
        var f = new PaintFixture();
        f.Image(Bar, ImageShape.Rect, i =>
        {
            i.Fill = ImageFill.Radial360;
            i.FillAmount = 0.3f;
        });

        var calls = f.Paint();

        Assert.Equal(["clip", "sector", "unclip"], calls.Select(c => c.Kind));
        Assert.Equal(PixelRect.Covering(Bar), calls[0].Clip);
        var reach = calls[1].Bounds;
        Assert.True(reach.X <= Bar.X && reach.Y <= Bar.Y && reach.XMax >= Bar.XMax && reach.YMax >= Bar.YMax, $"{reach} does not cover {Bar}");
    }

    [Fact]
    public void Clipping_text_is_cut_to_its_box_only_when_it_spills_out()
    {
        var f = new PaintFixture();
        var box = new ScreenRect(10, 10, 100, 30);
        f.Text(box, "far too long for this box", t =>
        {
            t.Overflow = TextOverflow.Clip;
            t.Wrap = false;
        });
        // Same overflow mode as the first text, but short enough for its box, so it must come
        // without a clip. This keeps clip changes down to the texts that need them.
        f.Text(box with { Y = 200 }, "fits", t => t.Overflow = TextOverflow.Clip);

        var calls = f.Paint();

        // Each text comes with its rim, cut with it.
        string[] rimmed = [.. Enumerable.Repeat("text", 9)];
        // One text makes nine calls: eight rim copies and then the glyphs. The clip opens before
        // the rim and closes after the glyphs, so the rim cannot spill out of the box either.
        Assert.Equal(["clip", .. rimmed, "unclip", .. rimmed], calls.Select(c => c.Kind));
        Assert.Equal(new PixelRect(10, 10, 100, 30), calls[0].Clip);
        Assert.Equal("fits", calls[^1].Text);
    }

    [Fact]
    public void Text_glyphs_sit_in_the_middle_of_their_line()
    {
        var f = new PaintFixture();
        f.Text(new ScreenRect(0, 0, 400, 24), "centred");

        // The last call is the text itself; the ones before it are its rim, which sits off to the
        // sides and would give shifted positions.
        var text = f.Paint()[^1];

        var line = f.UI.DrawList[0].Rect;

        // 20 is the text's size here. The room left over in the line's height is split evenly
        // above and below the glyphs, while the left edge stays that of the line.
        Assert.Equal(line.Y + (line.Height - 20f) / 2f, text.Bounds.Y, 3);
        Assert.Equal(line.X, text.Bounds.X, 3);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f, true)]           // white over sand and sea
    [InlineData(1f, 0.85f, 0.3f, 0.5f, true)]    // a fading gold text
    [InlineData(0.12f, 0.48f, 0.23f, 1f, false)] // dark green ink floating over the beach
    [InlineData(0.93f, 0.35f, 0.35f, 1f, false)] // coral on a white bubble
    public void Text_is_drawn_over_a_rim_around_it_dark_for_light_text_and_pale_for_dark(float r, float g, float b, float a, bool dark)
    {
        var f = new PaintFixture();
        var color = new Color(r, g, b, a);
        f.Text(new ScreenRect(0, 0, 400, 24), "4", t => t.Color = color);

        var calls = f.Paint();

        Assert.Equal(9, calls.Count);
        var text = calls[^1];
        Assert.Equal(color, text.Color);
        var rim = dark ? TextOutline.DarkRim : TextOutline.PaleRim;
        // The rim's offset follows from the text size, 20 for a text that sets none.
        float reach = TextOutline.Thickness(20f);
        foreach (var around in calls.Take(8))
        {
            // The rim fades with its text: its own alpha is multiplied by the text's, so a
            // half-transparent text gets a rim at half its usual strength.
            Assert.Equal(rim.WithAlpha(rim.A * a), around.Color);
            Assert.Equal(reach, Vector2.Distance(around.Bounds.Min, text.Bounds.Min), 3);
        }
        // Equal distances alone would also hold for eight copies on one spot; distinct positions
        // show that they surround the text.
        Assert.Equal(8, calls.Take(8).Select(c => c.Bounds.Min).Distinct().Count());
    }

    [Fact]
    public void The_joystick_is_painted_last_as_a_rimmed_base_and_a_shadowed_knob()
    {
        var f = new PaintFixture();
        f.World.GetModule<Engine.Input.InputModule>().Joystick.Radius = 50;
        f.Image(new ScreenRect(0, 0, 50, 50), ImageShape.Rect);
        f.Fingers.Press(new Vector2(500, 600));
        f.World.Step(frames: 1);
        // The finger moves 100 up from where it was pressed, twice the joystick's radius, so the
        // knob has to stop at the base's rim.
        f.Fingers.MoveTo(new Vector2(500, 500));
        f.World.Step(frames: 1);

        var calls = f.Paint();

        Assert.Equal(["rect", "circle", "ring", "circle", "circle", "ring"], calls.Select(c => c.Kind));
        // The base is centred on the press at (500, 600) and reaches 50 each way. The knob's
        // centre ends at 600 - 50 = 550, not under the finger at 500.
        Assert.Equal(new ScreenRect(450, 550, 100, 100), calls[1].Bounds);
        Assert.True(calls[3].Bounds.Center.Y > calls[4].Bounds.Center.Y, "the knob's shadow falls below it");
        Assert.Equal(new Vector2(500, 550), calls[4].Bounds.Center);

        f.UI.DrawJoystick = false;
        Assert.Equal(["rect"], f.Paint().Select(c => c.Kind));
    }

    /// <summary>
    /// The knob gets a shadow, a face and a ring, the base a face and a ring, and a circle without
    /// a role just itself. With a single command in the list, its position cannot be what decides.
    /// </summary>
    [Theory]
    [InlineData(UIDrawRole.JoystickKnob, new[] { "circle", "circle", "ring" })]
    [InlineData(UIDrawRole.JoystickBase, new[] { "circle", "ring" })]
    [InlineData(UIDrawRole.None, new[] { "circle" })]
    public void A_circle_the_engine_draws_is_painted_by_its_role_not_by_its_place_in_the_list(UIDrawRole role, string[] kinds)
    {
        UIDrawCommand[] commands = [new() { Kind = UIDrawKind.Shape, Shape = ImageShape.Circle, Rect = new ScreenRect(0, 0, 40, 40), Color = Color.White, FillAmount = 1, Role = role }];
        var recorder = new RecordingPainter();

        new UIPainter(recorder).Paint(commands);

        Assert.Equal(kinds, recorder.Kinds);
    }

    [Fact]
    public void Named_icons_paint_inside_their_box_and_an_unknown_name_still_shows()
    {
        var f = new PaintFixture();
        foreach (var name in IconPainter.Names) f.Image(new ScreenRect(100, 100, 80, 60), ImageShape.Icon, i => i.Icon = name);
        f.Image(new ScreenRect(100, 100, 80, 60), ImageShape.Icon, i => i.Icon = "no such icon");
        // The icons' box grown by half a pixel on each side, the slack allowed for strokes and
        // rounding.
        var box = new ScreenRect(99.5f, 99.5f, 81, 61);

        var calls = f.Paint();

        Assert.All(calls, c => Assert.True(
            c.Bounds.X >= box.X && c.Bounds.Y >= box.Y && c.Bounds.XMax <= box.XMax && c.Bounds.YMax <= box.YMax,
            $"{c.Kind} at {c.Bounds} leaves the icon's box"));
        foreach (var name in IconPainter.Names)
            Assert.True(IconPainter.Paint(new RecordingPainter(), name, box, Color.White), name);
        var placeholder = new RecordingPainter();
        // False reports the unknown name to the caller, yet a placeholder is still painted, so a
        // misspelt icon shows up on screen instead of vanishing.
        Assert.False(IconPainter.Paint(placeholder, "no such icon", box, Color.White));
        Assert.NotEmpty(placeholder.Calls);
    }
}
