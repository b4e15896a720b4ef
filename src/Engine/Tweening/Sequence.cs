namespace Shoreline.Engine.Tweening;

/// <summary>
/// A handle to a sequence: tweens and callbacks on one timeline. Build it right after creating it,
/// and set a tween's delay and loops before adding it (they fix the room it takes). A tween handed
/// to a sequence belongs to it and is controlled through the sequence only.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _tween;

    private Sequence(Tween tween) => _tween = tween;

    public Tween Handle => _tween;

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    /// <summary>A new, empty, playing sequence in the current world.</summary>
    public static Sequence Create() => Create(TweenManager.Current);

    public static Sequence Create(TweenManager manager) =>
        new(new Tween(manager.Create<SequenceTween>(0f, ease: Ease.Linear)));

    /// <summary>Adds the tween after everything placed so far.</summary>
    public Sequence Append<T>(T tween) where T : struct, ITweenHandle => Place(tween.Handle, PlacementTime.End, 0f);

    /// <summary>Adds the tween at the same time as the one placed last.</summary>
    public Sequence Join<T>(T tween) where T : struct, ITweenHandle => Place(tween.Handle, PlacementTime.WithLast, 0f);

    /// <summary>Adds the tween at <paramref name="time"/> seconds of the sequence.</summary>
    public Sequence Insert<T>(float time, T tween) where T : struct, ITweenHandle => Place(tween.Handle, PlacementTime.At, time);

    public Sequence AppendInterval(float seconds)
    {
        if (Buildable() is { } s) s.AppendInterval(seconds);
        return this;
    }

    /// <summary>Delays everything placed so far by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (Buildable() is { } s) s.PrependInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Buildable() is { } s) s.PlaceCallback(s.Duration, callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Buildable() is { } s) s.PlaceCallback(time, callback);
        return this;
    }

    private enum PlacementTime
    {
        End,
        WithLast,
        At,
    }

    private Sequence Place(Tween tween, PlacementTime placement, float time)
    {
        if (Buildable() is not { } s) return this;
        if (tween.Live is not { } child)
        {
            s.Manager.World.Logger.Warning("Sequence: the tween to add is no longer alive; nothing added.");
            return this;
        }
        if (!s.CanAdopt(child, out var problem))
        {
            s.Manager.World.Logger.Warning($"Sequence: {problem}; nothing added.");
            return this;
        }
        float at = placement switch
        {
            PlacementTime.End => s.Duration,
            PlacementTime.WithLast => s.LastPlaced,
            _ => time,
        };
        s.Place(at, child);
        return this;
    }

    private SequenceTween? Buildable()
    {
        if (_tween.Live is not SequenceTween s) return null;
        if (s.CanBuild(out var problem)) return s;
        s.Manager.World.Logger.Warning($"Sequence: {problem}.");
        return null;
    }
}
