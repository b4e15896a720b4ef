using QuorGames.ObjectPool;

/// <summary>Searches over the objects of a stack, bottom first.</summary>
public static class ObjectStackExtensions
{
    /// <summary>Index of the lowest object that satisfies <paramref name="predicate"/>, else -1.</summary>
    public static int FindFirstIndex<TObject>(this ObjectStackBase<TObject> stack, Func<TObject, bool> predicate)
        where TObject : PooledObject, IAnimatedObject =>
        stack.FindFirstIndex(static (obj, p) => p(obj), predicate);

    /// <summary>Index of the highest object that satisfies <paramref name="predicate"/>, else -1.</summary>
    public static int FindLastIndex<TObject>(this ObjectStackBase<TObject> stack, Func<TObject, bool> predicate)
        where TObject : PooledObject, IAnimatedObject =>
        stack.FindLastIndex(static (obj, p) => p(obj), predicate);

    /// <summary>As <see cref="FindFirstIndex{TObject}"/>, with a state passed on so the predicate need not capture.</summary>
    public static int FindFirstIndex<TObject, TState>(this ObjectStackBase<TObject> stack, Func<TObject, TState, bool> predicate, TState state)
        where TObject : PooledObject, IAnimatedObject
    {
        var objects = stack.GetObjectList();
        for (int i = 0; i < objects.Count; i++)
            if (predicate(objects[i], state)) return i;
        return -1;
    }

    /// <summary>As <see cref="FindLastIndex{TObject}"/>, with a state passed on so the predicate need not capture.</summary>
    public static int FindLastIndex<TObject, TState>(this ObjectStackBase<TObject> stack, Func<TObject, TState, bool> predicate, TState state)
        where TObject : PooledObject, IAnimatedObject
    {
        var objects = stack.GetObjectList();
        for (int i = objects.Count - 1; i >= 0; i--)
            if (predicate(objects[i], state)) return i;
        return -1;
    }
}
