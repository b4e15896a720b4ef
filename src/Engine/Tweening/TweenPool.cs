namespace Shoreline.Engine.Tweening;

internal interface ITweenPool
{
    void Return(TweenCore tween);
}

/// <summary>Spare instances of one tween class, so starting and finishing tweens allocates nothing once warm.</summary>
internal sealed class TweenPool<T> : ITweenPool where T : TweenCore, new()
{
    private readonly Stack<T> _free = new();

    public int FreeCount => _free.Count;

    public T Rent()
    {
        if (_free.TryPop(out var tween))
        {
            tween.InPool = false;
            return tween;
        }
        return new T { Pool = this };
    }

    public void Return(TweenCore tween) => _free.Push((T)tween);

    public void Reserve(int count)
    {
        _free.EnsureCapacity(count);
        while (_free.Count < count) _free.Push(new T { Pool = this, InPool = true });
    }
}
