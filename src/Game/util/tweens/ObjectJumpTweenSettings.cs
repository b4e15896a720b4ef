using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

namespace QuorGames;

/// <summary>Preset for an object hopping to a place.</summary>
[Serializable]
public sealed class ObjectJumpTweenSettings
{
    public float Duration = 0.4f;
    public float JumpPower = 1f;
    public Ease Ease = Ease.Linear;

    /// <summary>Kept for designers; a jump does not use it.</summary>
    public float EaseOvershoot = 1f;

    public int JumpCount = 1;

    /// <summary>Jumps to a world position.</summary>
    public Tween CreateTween(Transform target, Vector3 finalPosition) =>
        target.TweenJump(finalPosition, JumpPower, JumpCount, Duration).SetEase(Ease);

    /// <summary>Reparents to <paramref name="parent"/> first (keeping the world pose) if one is given, then jumps to a local position.</summary>
    public Tween CreateLocalTween(Transform target, Vector3 finalPosition, Transform? parent)
    {
        if (parent is not null) target.SetParent(parent);
        return target.TweenLocalJump(finalPosition, JumpPower, JumpCount, Duration).SetEase(Ease);
    }
}
