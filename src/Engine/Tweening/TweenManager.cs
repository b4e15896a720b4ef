namespace Shoreline.Engine.Tweening;

/// <summary>
/// Runs a world's tweens: advances every playing top-level tween once per frame after the routines
/// (frame step 6), by game time or, for tweens that ask for it, real time; recycles finished ones.
/// </summary>
public sealed class TweenManager : WorldModule
{
    private readonly List<TweenCore> _active = new();
    private readonly Dictionary<Type, ITweenPool> _pools = new();

    /// <summary>The ease of tweens that set none (sequences default to linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public int TweenCapacity { get; private set; }
    public int SequenceCapacity { get; private set; }

    /// <summary>Top-level tweens and sequences that are alive (playing, paused or waiting to be reused).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active)
                if (!t.IsKilled && !t.IsNested) n++;
            return n;
        }
    }

    /// <summary>The manager of the world current on this thread.</summary>
    public static TweenManager Current => World.Current.GetModule<TweenManager>();

    /// <summary>The manager of the target's world, or of the current world for plain objects.</summary>
    internal static TweenManager For(object target) => target switch
    {
        Component c => c.World.GetModule<TweenManager>(),
        GameObject g => g.World.GetModule<TweenManager>(),
        _ => Current,
    };

    /// <summary>Reserves room for this many tweens and sequences so the first busy frames do not grow lists.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        TweenCapacity = Math.Max(0, tweens);
        SequenceCapacity = Math.Max(0, sequences);
        _active.EnsureCapacity(TweenCapacity + SequenceCapacity);
        PoolOf<SequenceTween>().Reserve(SequenceCapacity);
    }

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        // Tweens that kill callbacks start are not this call's business.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.IsKilled || t.IsNested || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Counts the live top-level tweens of a target.</summary>
    public int CountTweensOf(object target)
    {
        int n = 0;
        foreach (var t in _active)
            if (!t.IsKilled && !t.IsNested && ReferenceEquals(t.Target, target)) n++;
        return n;
    }

    /// <summary>A fresh, playing tween of class <typeparamref name="T"/>, already listed for stepping.</summary>
    internal T Create<T>(float duration, object? target = null, Ease? ease = null) where T : TweenCore, new()
    {
        var tween = PoolOf<T>().Rent();
        tween.Init(this, duration, ease ?? Ease.Unset);
        tween.Target = target;
        _active.Add(tween);
        return tween;
    }

    private TweenPool<T> PoolOf<T>() where T : TweenCore, new()
    {
        if (_pools.TryGetValue(typeof(T), out var pool)) return (TweenPool<T>)pool;
        var created = new TweenPool<T>();
        _pools.Add(typeof(T), created);
        return created;
    }

    protected internal override void AfterUpdate()
    {
        var time = World.Time;
        float scaled = time.DeltaTime;
        float real = time.UnscaledDeltaTime;
        // Tweens created by callbacks during this pass wait for the next frame.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.IsKilled || t.IsNested || !t.IsPlaying) continue;
            try
            {
                t.Advance(t.RealTime ? real : scaled);
            }
            catch (Exception e)
            {
                World.Logger.Error($"Exception in a tween callback: {e}");
            }
        }
        Sweep();
    }

    /// <summary>Drops killed and nested tweens from the list; killed top-level ones go back to their pools.</summary>
    private void Sweep()
    {
        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            var t = _active[read];
            if (t.InPool || t.IsNested) continue;
            if (t.IsKilled)
            {
                t.Recycle();
                continue;
            }
            _active[write++] = t;
        }
        _active.RemoveRange(write, _active.Count - write);
    }
}
