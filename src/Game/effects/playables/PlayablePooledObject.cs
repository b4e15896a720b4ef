using QuorGames.ObjectPool;
using Shoreline.Engine.Tweening;

/// <summary>
/// A short effect that is placed, played and goes back to its pool by itself once its lifetime
/// has run out (by game time), unless it has no lifetime and its owner releases it. Whatever
/// animation its play started stops when it goes back, so a reused object is never moved by a tween
/// of its previous life.
/// </summary>
public abstract class PlayablePooledObject : PooledObject
{
    internal bool _hasLifetime = true;
    internal float _lifeTime = 1f;
    [NonSerialized] internal float _remainingTime;
    [NonSerialized] private Tween _playAnimation;

    /// <summary>Seconds left before the object goes back to its pool.</summary>
    public float RemainingTime => _remainingTime;

    public abstract void Play();

    /// <summary>Starts the lifetime afresh.</summary>
    public virtual void ResetTime() => _remainingTime = _lifeTime;

    public override void Create()
    {
        base.Create();
        ResetTime();
    }

    public override void Spawn()
    {
        base.Spawn();
        ResetTime();
    }

    public override void Despawn()
    {
        _playAnimation.Kill();
        _playAnimation = default;
        base.Despawn();
    }

    protected override void Update()
    {
        if (!_hasLifetime) return;
        _remainingTime -= World.Time.DeltaTime;
        if (_remainingTime <= 0f) ReturnToPool();
    }

    /// <summary>Keeps the animation a play started, replacing (and stopping) the one before.</summary>
    protected void SetPlayAnimation(Tween animation)
    {
        if (animation != _playAnimation) _playAnimation.Kill();
        _playAnimation = animation;
    }
}
