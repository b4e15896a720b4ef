using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

namespace QuorGames;

/// <summary>Preset for a warning shake of an object's position.</summary>
[Serializable]
public sealed class ObjectShakeTweenSettings
{
    public float Duration = 0.25f;
    public Vector3 Strength = new(0.2f, 0f, 0.2f);
    public int Vibrato = 40;

    /// <summary>Degrees each swing may turn away from the opposite of the last.</summary>
    public float Randomness = 90f;

    public bool Snapping;
    public bool FadeOut = true;
    public ShakeRandomnessMode RandomnessMode = ShakeRandomnessMode.Full;

    public Tween CreateTween(Transform transform) =>
        transform.TweenShakePosition(Duration, Strength, Vibrato, Randomness, Snapping, FadeOut, RandomnessMode);
}
