/*
 * Tests the handler that keeps an object's current tween together with the completion to run when
 * it arrives. The tests start linear glides on a Token through BeginAnimation, step the world part
 * of the way or past the end, and then check the token's place, the callbacks that ran and
 * IsAnimating. Between them they cover reparenting, cancelling, replacing, chaining and despawning
 * in mid-flight.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

public class AnimationHandlerTests
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the token is made.
    /// xUnit creates a new instance for each test case, so neither is carried over to the next.
    /// </summary>
    private readonly World _world = NewWorld();
    private readonly Token _token = Token();

    private ObjectAnimationHandler Handler => _token.AnimationHandler;

    /// <summary>
    /// Linear easing makes distance proportional to time, which lets the tests work out positions:
    /// Glide(4, 1) from x = 0 stands at x = 1 after 0.25 s.
    /// </summary>
    private Tween Glide(float x, float seconds) => _token.Transform.TweenLocalMove(new Vector3(x, 0f, 0f), seconds).SetEase(Ease.Linear);

    [Fact]
    public void Reparenting_in_mid_flight_keeps_the_world_place_resets_the_scale_and_never_completes()
    {
        int completions = 0, kills = 0;
        Handler.OnAnimationKill += () => kills++;
        var owner = new GameObject("new owner").Transform;
        owner.Position = new Vector3(5f, 1f, 0f);
        owner.LocalScale = new Vector3(2f);
        Handler.BeginAnimation(Glide(4f, 1f), () => completions++);
        // The scale is changed during the flight so that the reset to one shows. The check reads
        // the local scale, so the owner's scale of 2 does not enter into it.
        _token.Transform.LocalScale = new Vector3(1.5f);
        _world.StepSeconds(0.5f);
        var midFlight = _token.Transform.Position;

        Handler.Reparent(owner);
        // Another second runs past the end of the glide, so a tween that survived the reparenting
        // would move the token or raise the completion count.
        _world.StepSeconds(1f);

        Assert.Same(owner, _token.Transform.Parent);
        Near(midFlight, _token.Transform.Position);
        Assert.Equal(Vector3.One, _token.Transform.LocalScale);
        Assert.Equal((0, 1), (completions, kills));
        Assert.False(Handler.IsAnimating());
    }

    /// <summary>
    /// Completing puts the token at the end of the glide, x = 4. Cancelling without completing
    /// leaves it where a quarter of the flight took it: 4 × 0.25 = 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 4f)]
    [InlineData(false, 0, 1f)]
    public void Cancelling_runs_the_completion_only_when_asked_to_complete(bool complete, int expectedCompletions, float expectedX)
    {
        int completions = 0;
        Handler.BeginAnimation(Glide(4f, 1f), () => completions++);
        _world.StepSeconds(0.25f);

        Handler.CancelAnimation(complete);
        // The second call finds no animation left and must not run the completion again.
        Handler.CancelAnimation(complete);
        _world.StepSeconds(1f);

        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(expectedX, _token.Transform.LocalPosition.X, 3);
        Assert.False(Handler.IsAnimating());
    }

    [Fact]
    public void An_old_tween_that_ends_after_a_newer_one_began_neither_runs_its_completion_nor_clears_the_newer_tween()
    {
        var log = new List<string>();
        Handler.OnAnimationKill += () => log.Add("kill");
        Handler.BeginAnimation(Glide(1f, 0.25f), () => log.Add("old owner arrived"));
        // The new owner starts its own flight without cancelling the old one; the old one ends first.
        var newer = _token.Transform.TweenLocalMoveY(2f, 1f).SetEase(Ease.Linear);
        Handler.BeginAnimation(newer, () => log.Add("new owner arrived"));

        _world.StepSeconds(0.5f);

        // After 0.5 s the old 0.25 s tween is over, but it is no longer the current one, so its
        // end triggers neither its completion nor the kill event.
        Assert.Empty(log);
        Assert.True(Handler.IsAnimating());
        Assert.Equal(newer, Handler.CurrentTween);

        _world.StepSeconds(0.6f);

        // The total of 1.1 s passes the newer tween's 1 s. The completion runs before the kill
        // event, and only one kill is reported for the two tweens.
        Assert.Equal(["new owner arrived", "kill"], log);
        Assert.False(Handler.IsAnimating());
        Assert.Equal(default, Handler.CurrentTween);
    }

    [Fact]
    public void A_completion_that_starts_the_next_animation_keeps_it_running()
    {
        var log = new List<string>();
        Handler.BeginAnimation(Glide(1f, 0.25f), () =>
        {
            log.Add("first");
            // The next glide begins while the first is still finishing, so the handler must not
            // clear its current tween after calling the completion, or it would lose the new one.
            Handler.BeginAnimation(Glide(0f, 0.25f), () => log.Add("second"));
        });

        _world.StepSeconds(0.3f);
        Assert.Equal(["first"], log);
        Assert.True(Handler.IsAnimating());

        _world.StepSeconds(0.3f);
        Assert.Equal(["first", "second"], log);
        Assert.Equal(0f, _token.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void The_object_is_told_to_its_completion_and_a_tween_already_over_completes_at_once()
    {
        IAnimatedObject? arrived = null;
        var spent = Glide(1f, 0.1f);
        // A killed tween will not report an end later, so BeginAnimation has to call the
        // completion itself. No step follows, which shows that it does so before returning.
        spent.Kill();

        Handler.BeginAnimation(spent, obj => arrived = obj);

        Assert.Same(_token, arrived);
        Assert.False(Handler.IsAnimating());
    }

    [Fact]
    public void Going_back_to_the_pool_ends_the_flight_without_its_completion()
    {
        int completions = 0;
        Handler.BeginAnimation(Glide(4f, 0.5f), () => completions++);
        _world.StepSeconds(0.1f);

        _token.Despawn();
        _world.StepSeconds(1f);

        Assert.Equal(0, completions);
        Assert.False(_token.GameObject.ActiveSelf);
        // The flight covered about 4 × 0.1 / 0.5 = 0.8 before the despawn, so x stays below 1 only
        // if the tween stopped there.
        Assert.True(_token.Transform.LocalPosition.X < 1f);
    }
}
