/*
 * Drives a text field through simulated taps, keys and typed characters, and checks its value,
 * focus, events and caret. Build wires an image box, which catches the press, to a label and a
 * placeholder inside it. A test must tap the field before it types, because characters reach only
 * a focused field. Listeners are added before the input so that they record each change.
 */
using System.Numerics;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The middle of the default 1080x1920 screen, where Build centres the 400x80 field.
    /// </summary>
    private static readonly Vector2 OnField = new(540, 960);

    private static (UIFixture F, InputField Field, Text Label, Text Placeholder) Build()
    {
        var f = new UIFixture();
        var box = f.ImageBox("field", UIAlignment.MiddleCenter, new Vector2(400, 80));
        var field = box.GameObject.AddComponent<InputField>();
        var label = f.Box("text", UIAlignment.MiddleCenter, new Vector2(380, 80), parent: box).GameObject.AddComponent<Text>();
        var placeholder = f.Box("hint", UIAlignment.MiddleCenter, new Vector2(380, 80), parent: box).GameObject.AddComponent<Text>();
        placeholder.Value = "time scale";
        field.TextComponent = label;
        field.Placeholder = placeholder;
        return (f, field, label, placeholder);
    }

    [Fact]
    public void A_click_focuses_it_then_typed_characters_and_backspace_edit_the_text()
    {
        var (f, field, label, placeholder) = Build();
        var changes = new List<string>();
        field.ValueChanged.AddListener(changes.Add);

        f.Type("ignored");
        Assert.Equal("", field.Value);

        f.Tap(OnField);
        Assert.True(field.IsFocused);
        f.Type("2.5x");
        f.PressKey(Key.Backspace);

        Assert.Equal("2.5", field.Value);
        Assert.Equal("2.5", label.Value);
        Assert.False(placeholder.Enabled);
        // Four characters typed together raise one change and the backspace another; the text
        // typed before the focus raised none.
        Assert.Equal(new[] { "2.5x", "2.5" }, changes);
    }

    [Fact]
    public void Enter_submits_and_lets_go_escape_and_a_press_elsewhere_let_go_without_submitting()
    {
        var (f, field, _, _) = Build();
        var submitted = new List<string>();
        field.Submitted.AddListener(submitted.Add);

        f.Tap(OnField);
        f.Type("3");
        f.PressKey(Key.Enter);
        Assert.Equal(new[] { "3" }, submitted);
        Assert.False(field.IsFocused);

        f.Tap(OnField);
        f.PressKey(Key.Escape);
        Assert.False(field.IsFocused);

        f.Tap(OnField);
        // The field spans 340 to 740 by 920 to 1000, so this press falls outside it and takes the
        // focus away.
        f.Tap(new Vector2(50, 50));
        Assert.False(field.IsFocused);
        Assert.Single(submitted);
    }

    [Theory]
    [InlineData(InputContentType.Standard, 0, "-1.5a.", "-1.5a.")]
    [InlineData(InputContentType.Integer, 0, "-12-3.4", "-1234")]
    [InlineData(InputContentType.Decimal, 0, "-1.5.2a", "-1.52")]
    [InlineData(InputContentType.Standard, 3, "abcdef", "abc")]
    public void Content_type_and_limit_filter_what_typing_adds(InputContentType type, int limit, string typed, string expected)
    {
        var (f, field, _, _) = Build();
        // A limit of 0 means no limit. Integer keeps digits and a leading minus, so "-12-3.4"
        // becomes "-1234"; Decimal also keeps the first point, so "-1.5.2a" becomes "-1.52".
        field.ContentType = type;
        field.CharacterLimit = limit;
        f.Tap(OnField);
        f.Type(typed);
        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void While_focused_the_keyboard_does_not_walk_the_player()
    {
        var (f, _, _, _) = Build();
        f.Tap(OnField);
        // The key is held and never released, so the same W that is ignored during focus must move
        // the joystick once Escape ends it.
        f.Source.HoldKey(Key.W);
        f.Source.Type("w");
        f.World.Step(frames: 1);
        Assert.False(f.Input.Joystick.HasInput);

        f.PressKey(Key.Escape);
        f.World.Step(frames: 1);
        Assert.True(f.Input.Joystick.HasInput);
    }

    [Fact]
    public void The_focused_field_draws_a_blinking_caret_after_its_text()
    {
        var (f, field, label, _) = Build();
        f.Tap(OnField);
        f.Type("ab");
        f.UI.BuildDrawList();
        var caret = LastShapeFrom(f.UI.DrawList, label);
        Assert.NotNull(caret);
        // Text "ab" at 36 px is 36 wide, centred in a 380 box from x 350.
        Assert.Equal(350 + (380 + 36) / 2f, caret!.Value.Rect.X, 3);

        // Half a second later the blink has hidden the caret; the focus check below rules out that
        // it went because the field let go.
        f.World.StepSeconds(0.5f);
        f.UI.BuildDrawList();
        Assert.Null(LastShapeFrom(f.UI.DrawList, label));
        Assert.True(field.IsFocused);
    }

    private static UIDrawCommand? LastShapeFrom(UIDrawList list, UIGraphic source)
    {
        UIDrawCommand? found = null;
        // A label's own lines are Text commands, so a Shape with the label as its source is the
        // caret. The result is null when there is none.
        foreach (var c in list.Commands)
            if (c.Source == source && c.Kind == UIDrawKind.Shape) found = c;
        return found;
    }
}
