/*
 * Checks the source that turns an owned amount of a resource into objects. A request lowers the
 * amount at once and yields one object at the source's origin, or it is refused and the amount
 * stays as it was. Refusals come from an empty amount, a lock, movement of the owner or a kind
 * that is not served, and an empty amount is also reported through the out flag. The kinds and the
 * lock are shared between a test and its source.
 */
using System.Numerics;
using Shoreline.Engine;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Economy;

public class ResourceSourceTests
{
    /// <summary>An owner whose walking intensity the test sets by hand.</summary>
    private sealed class Walker : Component, IMovingObject
    {
        public float MoveIntensity { get; set; }
        public float CurrentMoveSpeed => MoveIntensity * BaseMoveSpeed;
        public float BaseMoveSpeed => 4f;
    }

    private readonly World _world = NewWorld();
    private readonly ResourceFixture _kinds = new();
    private readonly LockSO _lock = new();

    private BasicResourceObjectSource Source(Action<BasicResourceObjectSource>? configure = null) => Source(configure, out _);

    /// <summary>
    /// The walker sits on the same object as the source, and the origin is a child 1.5 units up,
    /// which is where given objects appear. The caller's settings are applied last, so they can
    /// override the lock and origin.
    /// </summary>
    private BasicResourceObjectSource Source(Action<BasicResourceObjectSource>? configure, out Walker walker)
    {
        var go = new GameObject("wallet");
        walker = go.AddComponent<Walker>();
        var origin = new GameObject("origin");
        origin.Transform.SetParent(go.Transform);
        origin.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        return go.AddComponent<BasicResourceObjectSource>(s =>
        {
            s._lock = _lock;
            s._resourceOrigin = origin.Transform;
            configure?.Invoke(s);
        });
    }

    /// <summary>
    /// The worth is the smaller of asked and owned, and not below zero: owning 35 and asking 200
    /// gives 35 and leaves 0. Asking -3 still succeeds, with an object worth 0 and the amount
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(35, 200, 35, 0)]
    [InlineData(100, 30, 30, 70)]
    [InlineData(30, 30, 30, 0)]
    [InlineData(8, -3, 0, 8)]
    public void An_object_is_worth_what_was_asked_but_never_more_than_is_owned_and_is_paid_at_once(int owned, int asked, int value, int left)
    {
        var source = Source();
        _kinds.Money.Amount = owned;
        // Subscribed after the amount is set, so the list holds only changes made by the request.
        // A worth of 0 must raise none.
        var changes = new List<int>();
        _kinds.Money.AmountChanged += changes.Add;

        Assert.True(source.TryGetObject(_kinds.Money, asked, out var obj, out bool outOfResource));

        Assert.False(outOfResource);
        Assert.Equal(value, obj!.Value);
        Assert.Same(_kinds.Money, obj.Resource);
        Near(new Vector3(0f, 1.5f, 0f), obj.Transform.Position);
        Assert.Equal(left, _kinds.Money.Amount);
        Assert.Equal(value == 0 ? [] : [left], changes);
    }

    public enum Condition { Ready, Empty, Moving, NotServed, Locked, LockedAndEmpty }

    [Theory]
    [InlineData(Condition.Ready, true, false)]
    [InlineData(Condition.Empty, false, true)]
    [InlineData(Condition.Moving, false, false)]
    [InlineData(Condition.NotServed, false, false)]
    [InlineData(Condition.Locked, false, false)]
    [InlineData(Condition.LockedAndEmpty, false, true)]
    public void A_source_gives_only_when_active_serving_the_kind_unlocked_and_owning_some_and_calls_only_an_empty_amount_a_lack(
        Condition condition, bool gives, bool reportsLack)
    {
        var source = Source(s =>
        {
            s._disableWhenMoving = true;
            s._moveIntensityThreshold = 0.5f;
            s._specifyResources = condition == Condition.NotServed;
            // The list names shells in each case but counts only when _specifyResources is on, so
            // a request for money is refused in the NotServed case alone.
            s._resources = [_kinds.Shells];
        }, out var walker);
        walker.MoveIntensity = condition == Condition.Moving ? 1f : 0f;
        // The lock has to be taken after this frame, because a source clears its lock when it
        // starts and would undo an earlier one.
        _world.Step(frames: 1);
        _kinds.Money.Amount = condition is Condition.Empty or Condition.LockedAndEmpty ? 0 : 20;
        if (condition is Condition.Locked or Condition.LockedAndEmpty) _lock.Lock(this);

        bool answered = source.TryGetObject(_kinds.Money, 10, out var obj, out bool outOfResource);

        Assert.Equal(gives, answered);
        Assert.Equal(gives, obj is not null);
        // A source that is both locked and empty still reports the lack, so the lock does not hide
        // it.
        Assert.Equal(reportsLack, outOfResource);
        Assert.Equal(gives ? 10 : condition is Condition.Empty or Condition.LockedAndEmpty ? 0 : 20, _kinds.Money.Amount);
    }

    [Fact]
    public void A_source_that_pauses_while_walking_gives_nothing_at_or_above_the_threshold_and_resumes_below_it()
    {
        var source = Source(s =>
        {
            s._disableWhenMoving = true;
            s._moveIntensityThreshold = 0.5f;
        }, out var walker);
        _kinds.Money.Amount = 100;
        _world.Step(frames: 1);
        var answers = new List<bool>();

        // No frame passes inside the loop, so each answer must follow the intensity of that
        // moment. Exactly 0.5 counts as moving and 0.49 does not. Two requests succeed and take 1
        // each, hence 98.
        foreach (float intensity in new[] { 0f, 0.8f, 0.5f, 0.49f })
        {
            walker.MoveIntensity = intensity;
            answers.Add(source.IsActive);
            answers.Add(source.TryGetObject(_kinds.Money, 1, out _, out _));
        }

        Assert.Equal([true, true, false, false, false, false, true, true], answers);
        Assert.Equal(98, _kinds.Money.Amount);
    }

    [Fact]
    public void A_source_clears_its_lock_when_created()
    {
        _lock.Lock("left over from the last scene");

        Source();
        _world.Step(frames: 1);

        Assert.False(_lock.IsLocked);
    }
}
