/*
 * Checks how an AnimationCurve is evaluated, edited and copied. The evaluation tests compare the
 * curve with values worked out by hand from its keys and tangents, the editing test follows the
 * indexes returned by AddKey and the remaining keys, and the last test instantiates a component to
 * show that its curve is cloned with it.
 */
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Uneven gaps and a peak in the middle, so a mix-up of keys or ends shows in the values.
    /// </summary>
    private static readonly AnimationCurve Hill = new(new Keyframe(0f, 0f), new Keyframe(1f, 2f), new Keyframe(3f, 1f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(-5f, 0f)]
    [InlineData(10f, 1f)]
    public void Keys_give_their_values_and_the_ends_hold_outside_the_keyed_range(float time, float expected)
    {
        Assert.Equal(expected, Hill.Evaluate(time), 5);
    }

    [Fact]
    public void Flat_tangents_give_a_smooth_step_between_keys()
    {
        // 3s^2 - 2s^3 at s = 0.25.
        Assert.Equal(0.15625f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.25f), 5);
        // Halfway, s = 0.5 and the smooth step is 0.5, so the value is 2 + (3 - 2) * 0.5.
        Assert.Equal(2.5f, AnimationCurve.EaseInOut(0f, 2f, 2f, 3f).Evaluate(1f), 5);
    }

    [Fact]
    public void Tangents_bend_the_segment()
    {
        // Hermite with out-tangent 2 at a flat segment: h10(0.5) = 0.125, times the key gap and slope.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 0f));
        // 0.125 * gap 2 * slope 2 = 0.5, though both keys have the value 0.
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
        Assert.True(curve.Evaluate(0.2f) > 0f);
    }

    [Fact]
    public void The_helpers_build_lines_and_constants()
    {
        Assert.Equal(1f, AnimationCurve.Linear(0f, 0f, 2f, 4f).Evaluate(0.5f), 5);
        Assert.Equal(3f, AnimationCurve.Linear(0f, 0f, 2f, 4f).Evaluate(1.5f), 5);
        Assert.Equal(7f, AnimationCurve.Constant(0f, 1f, 7f).Evaluate(0.3f), 5);
        // A curve without keys evaluates to 0; one with a single key holds that key's value.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(1f, 4f)).Evaluate(-1f));
    }

    [Fact]
    public void Keys_are_kept_in_time_order_and_a_time_is_keyed_once()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0, curve.AddKey(2f, 1f));
        // The earlier time is inserted in front, so its index is 0 again and the key at 2 moves to
        // 1.
        Assert.Equal(0, curve.AddKey(1f, 0f));
        // -1 reports that the time is already taken and no key was added.
        Assert.Equal(-1, curve.AddKey(2f, 5f));
        Assert.Equal([1f, 2f], curve.Keys.ToArray().Select(k => k.Time));
        curve.RemoveKey(0);
        Assert.Equal(1, curve.Length);
    }

    private sealed class CurveHolder : Component
    {
        internal AnimationCurve _curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    }

    [Fact]
    public void Instantiating_copies_the_curve_instead_of_sharing_it()
    {
        TestWorld.Create();
        var template = new GameObject("t").AddComponent<CurveHolder>();
        var copy = GameObject.Instantiate(template);
        copy._curve.AddKey(0.5f, 5f);
        Assert.NotSame(template._curve, copy._curve);
        Assert.Equal(2, template._curve.Length);
        // The copy's new key puts 5 at this time; the template must still give the straight line's
        // 0.5.
        Assert.Equal(0.5f, template._curve.Evaluate(0.5f), 5);
    }
}
