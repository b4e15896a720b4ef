/*
 * Follows the two animated texts, PlayableTextWithImageAnimation and PlayableTextFadeAway, through
 * play, return and reuse. Stepping the world drives position and opacity, which the tests read at
 * chosen moments. Since a pooled text is the same object next time, much here concerns what a
 * return must undo: the icon, the opacity and a running animation.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Effects.Playables.PlayableFixture;

namespace Shoreline.Game.Tests.Effects.Playables;

public class PlayableTextTests
{
    [Fact]
    public void An_amount_rises_by_its_movement_while_text_and_icon_fade_out_over_its_duration()
    {
        //  t 0     y 3, text and icon fully shown
        //  t 0.5   y 3.5, both still mostly shown (the fade starts slowly)
        //  t 1     y 4, both clear
        var f = new PlayableFixture();
        var amount = PlayableManager.GetPlayable<PlayableTextWithImageAnimation>(Amount)!;
        amount.SetPosition(At(3f)).SetText("+12").SetSprite("shell").Play();

        f.World.StepSeconds(0.5f);
        Assert.Equal(3.5f, amount.Transform.Position.Y, 3);
        // An even fade would stand at 0.5 here. The expected 0.75 equals 1 - 0.5 * 0.5, while the
        // rise is even: 3 + 0.5 = 3.5.
        Assert.Equal(0.75f, amount._text.Color.A, 2);
        Assert.Equal(amount._text.Color.A, amount._icon.Color.A);
        f.World.StepSeconds(0.5f);

        Assert.Equal(4f, amount.Transform.Position.Y, 3);
        Assert.Equal(0f, amount._text.Color.A, 3);
        Assert.Equal(0f, amount._icon.Color.A, 3);
        Assert.Equal("+12", amount._text.Value);
        Assert.Equal("shell", amount._icon.Icon);
    }

    [Fact]
    public void An_amount_back_in_its_pool_shows_its_own_icon_again_and_plays_afresh_from_full_opacity()
    {
        var f = new PlayableFixture();
        var amount = PlayableManager.GetPlayable<PlayableTextWithImageAnimation>(Amount)!;
        amount.SetSprite("shell").Play();
        // A full second lets the fade reach zero, so the opacity of 1 checked after the next play
        // cannot be a leftover.
        f.World.StepSeconds(1f);
        amount.ReturnToPool();
        // "shell" was set for one play; without this reset the next user of the object would
        // inherit it.
        Assert.Equal("coin", amount._icon.Icon);

        var again = PlayableManager.GetPlayable<PlayableTextWithImageAnimation>(Amount)!;
        again.SetPosition(At(0f)).Play();

        Assert.Same(amount, again);
        Assert.Equal(1f, again._text.Color.A);
        Assert.Equal(1f, again._icon.Color.A);
    }

    [Fact]
    public void A_playable_going_back_to_its_pool_stops_the_animation_its_play_started()
    {
        //  t 0     played at y 0, rising towards y 1 over 1 s
        //  t 0.4   back in the pool, taken again and placed at y 5 without playing
        //  t 1     still at y 5: the old rise no longer moves it, nor fades it
        var f = new PlayableFixture();
        var amount = PlayableManager.GetPlayable<PlayableTextWithImageAnimation>(Amount)!;
        amount.SetPosition(At(0f)).Play();
        f.World.StepSeconds(0.4f);
        amount.ReturnToPool();

        var reused = PlayableManager.GetPlayable<PlayableTextWithImageAnimation>(Amount)!;
        reused.SetPosition(At(5f));
        // Opacity is put back to full by hand, because the first 0.4 s of fading may have lowered
        // it. A fade still running would then show as a drop below 1.
        reused._text.Color = reused._text.Color.WithAlpha(1f);
        // 0.4 s and 0.6 s together reach the end of the old one-second animation.
        f.World.StepSeconds(0.6f);

        Assert.Same(amount, reused);
        Assert.Equal(5f, reused.Transform.Position.Y);
        Assert.Equal(1f, reused._text.Color.A);
    }

    [Fact]
    public void A_fading_text_takes_its_colour_text_and_place_and_rises_from_its_highest_to_its_lowest_opacity()
    {
        var f = new PlayableFixture();
        var words = PlayableManager.GetPlayable<PlayableTextFadeAway>(Words)!;
        Assert.Equal(0.8f, words._text.Color.A);

        // The colour passed in has full opacity, yet the text starts at 0.8: the call sets red,
        // green and blue, and the text's own highest opacity wins.
        words.Play(At(1f), "-5", new Color(1f, 0.2f, 0.2f));
        Assert.Equal(new Color(1f, 0.2f, 0.2f, 0.8f), words._text.Color);
        Assert.Equal("-5", words._text.Value);
        f.World.StepSeconds(1f);

        // The rise is 2 over the second, from y 1 to y 3, while opacity falls from 0.8 to 0.2.
        Assert.Equal(3f, words.Transform.Position.Y, 3);
        Assert.Equal(0.2f, words._text.Color.A, 3);
        Assert.Equal(1f, words._text.Color.R);
    }

    [Fact]
    public void A_fading_text_taken_again_starts_at_its_highest_opacity()
    {
        var f = new PlayableFixture();
        var words = PlayableManager.GetPlayable<PlayableTextFadeAway>(Words)!;
        words.Play(At(0f), "hi");
        // 2.1 s outlasts this text's lifetime, so it goes back without a call to ReturnToPool.
        f.World.StepSeconds(2.1f);
        Assert.False(words.GameObject.ActiveSelf);

        var again = PlayableManager.GetPlayable<PlayableTextFadeAway>(Words)!;

        Assert.Same(words, again);
        Assert.Equal(0.8f, again._text.Color.A);
        Assert.Empty(f.World.Errors());
    }
}
