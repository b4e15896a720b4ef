using System.Numerics;

namespace Shoreline.Engine.Tweening;

/// <summary>A move along a straight line with <see cref="Count"/> hops of height <see cref="Power"/> on top (along +Y of its space).</summary>
internal sealed class TransformJumpTween : TransformVectorTween
{
    internal float Power;
    internal int Count;

    protected override Vector3 Evaluate(float eased)
    {
        var p = base.Evaluate(eased);
        return p with { Y = p.Y + Power * Hop(eased, Math.Max(1, Count)) };
    }

    /// <summary>Height of the current hop, 0 at its ends and 1 at its middle.</summary>
    internal static float Hop(float eased, int count)
    {
        float x = eased * count;
        float phase = x - MathF.Floor(x);
        return 4f * phase * (1f - phase);
    }

    protected override void ClearValues()
    {
        base.ClearValues();
        Power = 0f;
        Count = 0;
    }
}
