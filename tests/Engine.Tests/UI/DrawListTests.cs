/*
 * Builds small UI scenes on a UIFixture and checks the commands that come out for painting: their
 * order, pixel geometry, fills and reuse between frames. Boxes are sized in canvas units, while
 * commands carry screen pixels. A fetched command is a copied struct, so a test builds and fetches
 * again after it changes a component. After a world step, reading the list is itself enough to
 * build it.
 */
using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class DrawListTests
{
    private static List<string> SourceNames(UIDrawList list)
    {
        var names = new List<string>();
        // Commands without a source object, such as the joystick's two, fall back to their role
        // name, so one list of strings shows the whole order.
        foreach (var c in list.Commands) names.Add(c.Source?.Name ?? c.Role.ToString());
        return names;
    }

    [Fact]
    public void Commands_come_back_to_front_by_sort_order_then_hierarchy_with_the_joystick_last()
    {
        var f = new UIFixture();
        var hud = f.NewCanvas("hud", sortOrder: 10);
        f.ImageBox("popup", UIAlignment.MiddleCenter, new Vector2(100, 100), parent: hud);
        var panel = f.ImageBox("panel", UIAlignment.UpperLeft, new Vector2(400, 400));
        var label = f.Box("label", UIAlignment.MiddleCenter, new Vector2(300, 60), parent: panel).GameObject.AddComponent<Text>();
        label.Value = "Hello";
        f.ImageBox("sibling", UIAlignment.LowerLeft, new Vector2(100, 100));

        // The press lands outside the four boxes and brings up the joystick, whose base and knob
        // must follow even the canvas with sort order 10.
        f.Source.Press(new Vector2(800, 1500));
        f.World.Step(frames: 1);

        Assert.Equal(new[] { "panel", "label", "sibling", "popup", "JoystickBase", "JoystickKnob" }, SourceNames(f.UI.DrawList));
    }

    [Fact]
    public void Shapes_carry_pixel_sizes_colour_and_fill_and_empty_fills_draw_nothing()
    {
        var f = new UIFixture(540, 960);
        var bar = f.ImageBox("bar", UIAlignment.UpperLeft, new Vector2(400, 40));
        bar.Shape = ImageShape.RoundedRect;
        bar.CornerRadius = 20;
        bar.Color = Color.Red;
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0.25f;

        f.UI.BuildDrawList();
        var cmd = f.UI.DrawList[0];
        // On a 540x960 screen one unit is half a pixel: 400x40 becomes 200x20, radius 20 becomes
        // 10, and a quarter of 200 fills 50. Filling from the right later starts at 200 - 50 =
        // 150.
        Assert.Equal(new ScreenRect(0, 0, 200, 20), cmd.Rect);
        Assert.Equal(10, cmd.CornerRadius);
        Assert.Equal(Color.Red, cmd.Color);
        Assert.Equal(new ScreenRect(0, 0, 50, 20), cmd.FilledRect);

        bar.FillOrigin = FillOrigin.Right;
        f.UI.BuildDrawList();
        Assert.Equal(new ScreenRect(150, 0, 50, 20), f.UI.DrawList[0].FilledRect);

        bar.FillAmount = 0;
        f.UI.BuildDrawList();
        Assert.Equal(0, f.UI.DrawList.Count);
    }

    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 270, 90)]
    [InlineData(FillOrigin.Bottom, false, 0.5f, 90, -180)]
    [InlineData(FillOrigin.Right, true, 1f, 0, 360)]
    public void Radial_fills_report_their_start_angle_and_sweep(FillOrigin origin, bool clockwise, float amount, float start, float sweep)
    {
        // Angles start at 0 on the right and grow clockwise, so the bottom is 90 and the top 270.
        // The sweep is 360 times the amount, negative when counter-clockwise: 0.5 gives -180.
        var cmd = new UIDrawCommand { Fill = ImageFill.Radial360, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount };
        Assert.Equal(start, cmd.RadialStartDegrees);
        Assert.Equal(sweep, cmd.RadialSweepDegrees);
    }

    [Fact]
    public void Named_icons_pass_their_name_and_vertical_fills_keep_the_bottom()
    {
        var f = new UIFixture();
        var icon = f.ImageBox("coin", UIAlignment.UpperLeft, new Vector2(100, 100));
        icon.Icon = "coin";
        icon.Fill = ImageFill.Vertical;
        icon.FillAmount = 0.3f;
        f.UI.BuildDrawList();
        var cmd = f.UI.DrawList[0];
        Assert.Equal(ImageShape.Icon, cmd.Shape);
        Assert.Equal("coin", cmd.Icon);
        // Y grows downwards, so keeping the lowest 30 of 100 pixels starts the filled part at 70.
        Assert.Equal(70, cmd.FilledRect.Y, 4);
        Assert.Equal(30, cmd.FilledRect.Height, 4);
    }

    [Fact]
    public void Steady_frames_reuse_the_command_array_and_do_not_measure_text_again()
    {
        var f = new UIFixture();
        for (int i = 0; i < 40; i++)
        {
            var image = f.ImageBox($"img{i}", UIAlignment.UpperLeft, new Vector2(50, 50), new Vector2(i * 10, 0));
            var text = f.Box($"txt{i}", UIAlignment.MiddleCenter, new Vector2(50, 50), parent: image).GameObject.AddComponent<Text>();
            text.Value = "Label number " + i;
            text.Wrap = false;
        }
        var probe = f.Canvas.GetComponentInChildren<Text>()!;

        f.World.Step(frames: 5);
        // Reading the list here builds it, so the rebuild count taken below already includes the
        // first text layout.
        int count = f.UI.DrawList.Count;
        int capacity = f.UI.DrawList.Capacity;
        int rebuilds = probe.Layout.Rebuilds;

        f.World.Step(frames: 120);
        Assert.Equal(count, f.UI.DrawList.Count);
        Assert.Equal(capacity, f.UI.DrawList.Capacity);
        Assert.Equal(rebuilds, probe.Layout.Rebuilds);
        Assert.Equal(80, count);

        probe.Value = "Changed";
        f.World.Step(frames: 1);
        Assert.Equal(rebuilds, probe.Layout.Rebuilds); // a frame nobody paints lays out no text
        // This read triggers the build that lays out the changed text, so it has to stand between
        // the two rebuild checks.
        Assert.Equal(80, f.UI.DrawList.Count);
        Assert.Equal(rebuilds + 1, probe.Layout.Rebuilds);
    }
}
