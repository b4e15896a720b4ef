/*
 * Runs the tween methods of UI widgets in a headless world and reads the widgets' values at chosen
 * moments. One fixture per test supplies the world and the boxes; a test starts tweens, steps
 * simulated time, then compares. Nothing moves between steps, so the moment of a check is fixed by
 * the seconds stepped before it. The last two tests cover how tweens end early, by a kill on their
 * target or by the destruction of the widget's object.
 */
using System.Numerics;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI.Tweens;

public class UITweenTests
{
    private readonly UIFixture _f = new();

    private Image NewImage(string name = "bar") => _f.ImageBox(name, UIAlignment.MiddleCenter, new Vector2(200, 40));

    private Text NewText()
    {
        var text = _f.Box("label", UIAlignment.MiddleCenter, new Vector2(300, 60)).GameObject.AddComponent<Text>();
        text.Value = "Hi";
        return text;
    }

    /// <summary>
    /// Adds up the differences of the four channels and allows less than 0.001 in total, since
    /// blended floats need not land on exact values.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        float d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A);
        Assert.True(d < 1e-3f, $"Expected {expected}, got {actual}.");
    }

    [Fact]
    public void A_fill_tween_is_half_way_at_half_time_and_lands_on_its_end()
    {
        var bar = NewImage();
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0.2f;
        // The linear ease makes the middle predictable: 0.2 + (0.8 - 0.2) * 0.5 = 0.5. The end is
        // compared without tolerance, so the last step must set exactly 0.8.
        bar.TweenFillAmount(0.8f, 1f).SetEase(Ease.Linear);
        _f.World.StepSeconds(0.5f);
        Assert.Equal(0.5f, bar.FillAmount, 3);
        _f.World.StepSeconds(0.5f);
        Assert.Equal(0.8f, bar.FillAmount);
    }

    [Fact]
    public void A_colour_tween_moves_every_channel_and_a_fade_only_the_alpha()
    {
        var image = NewImage();
        var text = NewText();
        text.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        image.TweenColor(new Color(1f, 0f, 0f, 0.5f), 0.5f);
        text.TweenFade(0f, 0.5f);
        _f.World.StepSeconds(0.5f);
        Near(new Color(1f, 0f, 0f, 0.5f), image.Color);
        Near(new Color(0.2f, 0.4f, 0.6f, 0f), text.Color);
    }

    [Fact]
    public void A_canvas_group_fade_dims_everything_below_it()
    {
        var panel = NewImage("panel");
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var child = _f.ImageBox("icon", UIAlignment.MiddleCenter, new Vector2(20, 20), parent: panel);
        group.TweenFade(0.25f, 0.4f);
        _f.World.StepSeconds(0.4f);
        Assert.Equal(0.25f, group.Alpha);
        // The icon has no tween of its own; its drawn alpha is 1 scaled by the group's 0.25.
        Assert.Equal(0.25f, child.DrawColor.A, 5);
    }

    [Fact]
    public void A_width_tween_changes_only_the_width_of_the_box()
    {
        var bar = NewImage();
        bar.Rect.TweenWidth(500f, 0.3f);
        _f.World.StepSeconds(0.3f);
        Assert.Equal(new Vector2(500, 40), bar.Rect.SizeDelta);
        Assert.Equal(500f, bar.Rect.ScreenRect.Width, 3);
    }

    [Fact]
    public void Anchored_position_tweens_move_the_box_and_per_axis_ones_run_side_by_side()
    {
        var a = NewImage("a").Rect;
        var b = NewImage("b").Rect;
        b.AnchoredPosition = new Vector2(10, 20);
        a.TweenAnchorPos(new Vector2(-100, 300), 0.5f);
        b.TweenAnchorPosX(50f, 0.5f).SetEase(Ease.Linear);
        // Both tweens write the same AnchoredPosition, so each must leave the other axis alone.
        // After 0.5 s X has finished its way from 10 to 50, while Y, going from 20 to -20 in 1 s,
        // is half way at 0.
        b.TweenAnchorPosY(-20f, 1f).SetEase(Ease.Linear);
        _f.World.StepSeconds(0.5f);
        Assert.Equal(new Vector2(-100, 300), a.AnchoredPosition);
        Assert.Equal(50f, b.AnchoredPosition.X, 3);
        Assert.Equal(0f, b.AnchoredPosition.Y, 3);
        _f.World.StepSeconds(0.5f);
        Assert.Equal(new Vector2(50, -20), b.AnchoredPosition);
    }

    [Fact]
    public void Every_tween_targets_its_widget_so_killing_by_target_stops_just_that_widgets_tweens()
    {
        var image = NewImage();
        var text = NewText();
        var group = image.GameObject.AddComponent<CanvasGroup>();
        var other = NewImage("other");
        image.TweenFillAmount(0f, 1f);
        image.TweenColor(Color.Black, 1f);
        image.TweenFade(0f, 1f);
        text.TweenFade(0f, 1f);
        group.TweenFade(0f, 1f);
        image.Rect.TweenWidth(10f, 1f);
        image.Rect.TweenAnchorPos(Vector2.One, 1f);
        image.Rect.TweenAnchorPosX(1f, 1f);
        image.Rect.TweenAnchorPosY(1f, 1f);
        var untouched = other.TweenFade(0f, 1f);

        // A kill returns how many tweens it stopped: fill, colour and fade for the image, one each
        // for the text and the group, and four for the rect. The rect counts as a target apart
        // from the image on the same object.
        Assert.Equal(3, Tween.KillTweensOf(image));
        Assert.Equal(1, Tween.KillTweensOf(text));
        Assert.Equal(1, Tween.KillTweensOf(group));
        Assert.Equal(4, Tween.KillTweensOf(image.Rect));
        Assert.True(untouched.IsActive());
        // Time must pass before the checks: a tween that survived its kill would have moved its
        // value by now.
        _f.World.StepSeconds(0.5f);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(Color.White, image.Color);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new Vector2(200, 40), image.Rect.SizeDelta);
    }

    [Fact]
    public void Destroying_a_widgets_object_stops_its_tweens_without_errors()
    {
        var image = NewImage();
        var tween = image.TweenFade(0f, 1f);
        // Lets the fade run for two frames, so the object is destroyed in the middle of a tween.
        _f.World.Step(frames: 2);
        EngineObject.Destroy(image.GameObject);
        _f.World.StepSeconds(1f);
        Assert.False(tween.IsActive());
        Assert.Empty(_f.World.Errors());
    }
}
