/*
 * Runs the start scene with its title card under scripted input and checks what is drawn, how the
 * card is dismissed and when the first level loads. The constructor loads scene 0 and counts
 * Dismissed events in a field that the tests compare with the taps or keys they send. Time passes
 * only when a test steps the world, so each wait decides which phase of the card is seen. Drawn
 * text is found by its exact wording, which ties these tests to the words on the card.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Startup;

public class TitleCardTests
{
    private readonly World _world = TestWorld.Create();
    private readonly ScriptedInputSource _input = new();
    private readonly TitleCard _card;
    private int _dismissals;

    public TitleCardTests()
    {
        // The input source and the title option are set before scene 0 loads, so the card starts
        // with both in place.
        _world.GetModule<InputModule>().Source = _input;
        _world.GetModule<LaunchOptions>().ShowTitle = true;
        GameContent.RegisterScenes(_world.Scenes);
        _world.Scenes.LoadSceneNow(0);
        _card = _world.Scenes.FindFirst<TitleCard>()!;
        _card.Dismissed += () => _dismissals++;
    }

    /// <summary>
    /// Returns the first text command in the current draw list with exactly this text, or null when
    /// it is not drawn. Callers that read Value therefore throw if the text is missing.
    /// </summary>
    private UIDrawCommand? Drawn(string text)
    {
        foreach (var c in _world.GetModule<UIModule>().DrawList.Commands)
            if (c.Kind == UIDrawKind.Text && c.Text == text) return c;
        return null;
    }

    /// <summary>
    /// Press and release each get a frame of their own, since both set between two steps would
    /// leave no frame with the pointer down.
    /// </summary>
    private void Tap()
    {
        _input.Press(new Vector2(540, 960));
        _world.Step(frames: 1);
        _input.Release();
        _world.Step(frames: 1);
    }

    [Fact]
    public void The_start_scene_shows_the_name_and_subtitle_at_once_and_the_prompt_after_the_drop()
    {
        _world.Step(frames: 10);
        Assert.NotNull(Drawn("Shoreline"));
        Assert.NotNull(Drawn("Surf shop on the sand"));
        Assert.Null(Drawn("Tap to play"));
        _world.StepSeconds(1.5f);
        Assert.NotNull(Drawn("Tap to play"));
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void The_card_drops_in_from_above_and_settles_near_the_top()
    {
        _world.Step(frames: 2);
        float early = Drawn("Shoreline")!.Value.Rect.Y;
        _world.StepSeconds(1.5f);
        float settled = Drawn("Shoreline")!.Value.Rect.Y;
        // Y grows downwards, so a smaller early value means the name began higher, here by more
        // than 100 units.
        Assert.True(early < settled - 100, $"The name started at y {early} and settled at {settled}.");
        // The limit is a third of 1920, so the name must settle at a y between 0 and 640.
        Assert.InRange(settled, 0f, 1920f / 3f);
    }

    [Fact]
    public void The_prompt_keeps_pulsing_its_alpha_and_size()
    {
        _world.StepSeconds(1.5f);
        // Each minimum starts high and each maximum low, so the first sampled frame replaces the
        // height bounds and later frames widen the range.
        float minAlpha = 1f, maxAlpha = 0f, minHeight = float.MaxValue, maxHeight = 0f;
        for (int frame = 0; frame < 180; frame++)
        {
            _world.Step(frames: 1);
            var prompt = Drawn("Tap to play")!.Value;
            minAlpha = MathF.Min(minAlpha, prompt.Color.A);
            maxAlpha = MathF.Max(maxAlpha, prompt.Color.A);
            minHeight = MathF.Min(minHeight, prompt.Rect.Height);
            maxHeight = MathF.Max(maxHeight, prompt.Rect.Height);
        }
        Assert.True(maxAlpha - minAlpha > 0.4f, $"Alpha only moved between {minAlpha} and {maxAlpha}.");
        // The height must vary by more than 5 percent: 40 to 43 would pass, 40 to 41 would not.
        Assert.True(maxHeight > minHeight * 1.05f, $"Size only moved between {minHeight} and {maxHeight}.");
    }

    [Fact]
    public void A_tap_dismisses_the_card_once_and_fades_it_away()
    {
        // The card ignores a tap right after loading, so the test waits a second before the one
        // that should count.
        _world.StepSeconds(1f);
        Tap();
        Assert.Equal(1, _dismissals);
        Assert.True(_card.IsDismissed);
        // This tap lands while the card is already dismissed and must not raise the event again.
        Tap();
        _world.StepSeconds(0.5f);
        Assert.Equal(1, _dismissals);
        // Some commands may have no source, so the pattern skips those and looks for anything
        // still drawn from the card or its children.
        Assert.DoesNotContain(_world.GetModule<UIModule>().DrawList.Commands.ToArray(), c => c.Source is { } s && s.Transform.IsChildOf(_card.Transform));
        Assert.Null(Drawn("Tap to play"));
        // Either ending is accepted, destroyed or switched off. IsAlive is asked first so that
        // ActiveSelf is not read from a destroyed card.
        Assert.True(!_card.IsAlive() || !_card.GameObject.ActiveSelf);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void The_first_level_loads_only_once_the_card_is_dismissed()
    {
        // Three seconds without input must leave the start scene active, which shows that time
        // alone does not move the game on.
        _world.StepSeconds(3f);
        Assert.Equal(GameContent.StartSceneName, _world.Scenes.ActiveScene.Name);
        Tap();
        _world.StepSeconds(2f);
        Assert.Equal(LevelTable.SceneName(1), _world.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_press_left_over_from_start_up_does_not_skip_the_title()
    {
        // No time is stepped before this tap, so it falls in the first two frames after loading,
        // when the card does not yet accept input.
        Tap();
        Assert.Equal(0, _dismissals);
        Assert.NotNull(Drawn("Shoreline"));
    }

    [Theory]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.A, true)]
    [InlineData(Key.Escape, false)]
    public void Any_key_but_the_pause_key_dismisses_the_card(Key key, bool dismisses)
    {
        // Waits past the early period in which input is ignored. Without it the Escape case would
        // pass for the wrong reason.
        _world.StepSeconds(1f);
        _input.HoldKey(key);
        _world.Step(frames: 1);
        _input.ReleaseKey(key);
        _world.Step(frames: 1);
        Assert.Equal(dismisses ? 1 : 0, _dismissals);
    }
}
