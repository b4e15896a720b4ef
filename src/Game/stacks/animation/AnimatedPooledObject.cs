using QuorGames.ObjectPool;

/// <summary>
/// A pooled object that flies between owners: it owns one animation handler for its whole life.
/// Going back to the pool ends whatever flight it was on, without completing it.
/// </summary>
public abstract class AnimatedPooledObject : PooledObject, IAnimatedObject
{
    [NonSerialized] private ObjectAnimationHandler? _animationHandler;

    public ObjectAnimationHandler AnimationHandler => _animationHandler ??= new ObjectAnimationHandler(this);

    public override void Create()
    {
        base.Create();
        _ = AnimationHandler;
    }

    public override void Despawn()
    {
        AnimationHandler.CancelAnimation(false);
        base.Despawn();
    }
}

/// <summary>An animated pooled object made for one key of a keyed pool (a resource kind, an item kind).</summary>
public abstract class AnimatedPooledObject<TKey> : PooledObject<TKey>, IAnimatedObject
{
    [NonSerialized] private ObjectAnimationHandler? _animationHandler;

    public ObjectAnimationHandler AnimationHandler => _animationHandler ??= new ObjectAnimationHandler(this);

    public override void Create()
    {
        base.Create();
        _ = AnimationHandler;
    }

    public override void Despawn()
    {
        AnimationHandler.CancelAnimation(false);
        base.Despawn();
    }
}
