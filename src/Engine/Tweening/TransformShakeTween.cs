using System.Numerics;

namespace Shoreline.Engine.Tweening;

/// <summary>
/// A shake: the vector visits random offsets (scaled per axis by <see cref="Strength"/>) and comes
/// back to rest. <see cref="Vibrato"/> is swings per second; the offsets are drawn from the world's
/// random source when the shake starts.
/// </summary>
internal sealed class TransformShakeTween : TransformVectorTween
{
    internal Vector3 Strength;
    internal int Vibrato;
    internal float Randomness;
    internal bool FadeOut;
    internal ShakeRandomnessMode Mode;

    // Kept across pool lives; only grows.
    private Vector3[] _points = [];
    private int _count;

    protected override void Capture()
    {
        Start = End = Read();
        _count = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        if (_points.Length < _count) _points = new Vector3[_count];
        var random = Transform.World.Random;
        float spread = Math.Clamp(Randomness, 0f, 180f);
        var first = random.OnUnitSphere();
        var direction = first;
        for (int i = 0; i < _count; i++)
        {
            if (i > 0)
            {
                direction = Mode == ShakeRandomnessMode.Full
                    ? Turn(-direction, spread, random)
                    : Turn((i & 1) == 0 ? first : -first, spread * 0.5f, random);
            }
            float fade = FadeOut ? (_count - i) / (float)_count : 1f;
            _points[i] = Strength * direction * fade;
        }
    }

    /// <summary><paramref name="direction"/> turned about a random perpendicular axis by up to <paramref name="maxDegrees"/>.</summary>
    private static Vector3 Turn(Vector3 direction, float maxDegrees, RandomSource random)
    {
        if (maxDegrees <= 0f) return direction;
        var axis = Vector3.Cross(direction, random.OnUnitSphere());
        if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        float angle = random.Range(-maxDegrees, maxDegrees) * MathUtil.Deg2Rad;
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }

    protected override Vector3 Evaluate(float eased)
    {
        float x = MathUtil.Clamp01(eased) * (_count + 1);
        int segment = Math.Min((int)x, _count);
        var from = segment == 0 ? Vector3.Zero : _points[segment - 1];
        var to = segment == _count ? Vector3.Zero : _points[segment];
        return Start + Vector3.Lerp(from, to, x - segment);
    }

    internal override bool MakeFrom() => false;

    protected override void ClearValues()
    {
        base.ClearValues();
        Strength = default;
        Vibrato = 0;
        Randomness = 0f;
        FadeOut = false;
        Mode = ShakeRandomnessMode.Full;
        _count = 0;
    }
}
