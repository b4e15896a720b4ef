namespace Shoreline.Engine.Tweening;

/// <summary>
/// A timeline of child tweens and callbacks placed at set times. Children are driven by the
/// sequence only; time moving forwards renders them in start order, backwards in reverse, so the
/// right child wins where two animate the same property.
/// </summary>
internal sealed class SequenceTween : TweenCore
{
    private const double BeforeStart = -1;

    private readonly List<SequenceEntry> _entries = new();
    private float _lastPlaced;
    private double _time = BeforeStart;
    private int _renderedLoop = -1;

    internal bool CanBuild(out string? problem)
    {
        problem = IsNested ? "a sequence inside another sequence cannot be changed"
            : ValuesCaptured ? "a sequence that has started cannot be changed"
            : null;
        return problem is null;
    }

    internal bool CanAdopt(TweenCore child, out string? problem)
    {
        problem = ReferenceEquals(child, this) ? "a sequence cannot contain itself"
            : child.IsNested ? "the tween already belongs to a sequence"
            : child.ValuesCaptured ? "the tween has already started"
            : null;
        return problem is null;
    }

    /// <summary>Places <paramref name="child"/> at <paramref name="at"/> seconds; an endless child plays once.</summary>
    internal void Place(float at, TweenCore child)
    {
        at = MathF.Max(0f, at);
        child.Parent = this;
        child.IsPlaying = false;
        child.Elapsed = 0;
        if (child.Loops < 0) child.Loops = 1;
        InsertSorted(new SequenceEntry(at, child, null));
        _lastPlaced = at;
        Duration = MathF.Max(Duration, at + child.Span);
    }

    internal void PlaceCallback(float at, Action callback)
    {
        at = MathF.Max(0f, at);
        InsertSorted(new SequenceEntry(at, null, callback));
        Duration = MathF.Max(Duration, at);
    }

    /// <summary>Where <see cref="Sequence.Join"/> puts a tween: with the last one placed.</summary>
    internal float LastPlaced => _lastPlaced;

    internal void AppendInterval(float seconds) => Duration += MathF.Max(0f, seconds);

    internal void PrependInterval(float seconds)
    {
        seconds = MathF.Max(0f, seconds);
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            _entries[i] = e with { Start = e.Start + seconds };
        }
        _lastPlaced += seconds;
        Duration += seconds;
    }

    private void InsertSorted(SequenceEntry entry)
    {
        int i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > entry.Start) i--;
        _entries.Insert(i, entry);
    }

    protected override void Capture() { }

    protected override void Render(int loop, float eased)
    {
        if (loop != _renderedLoop && _renderedLoop >= 0)
        {
            // Finish the pass we left, then begin the new one.
            bool wasBackwards = LoopType == LoopType.Yoyo && (_renderedLoop & 1) == 1;
            RenderTime(wasBackwards ? 0d : Duration);
            if (LoopType == LoopType.Restart) ResetChildren();
        }
        _renderedLoop = loop;
        RenderTime((double)eased * Duration);
    }

    private void RenderTime(double to)
    {
        double from = _time;
        _time = to;
        if (to >= from)
        {
            for (int i = 0; i < _entries.Count && !IsKilled; i++) RenderEntry(_entries[i], from, to);
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0 && !IsKilled; i--) RenderEntry(_entries[i], from, to);
        }
    }

    private static void RenderEntry(in SequenceEntry entry, double from, double to)
    {
        if (entry.Tween is { } child)
        {
            child.RenderInSequence(to - entry.Start);
            return;
        }
        // Callbacks fire when time passes over them, in either direction.
        bool crossed = to >= from
            ? from < entry.Start && entry.Start <= to
            : to <= entry.Start && entry.Start < from;
        if (crossed) entry.Callback!();
    }

    protected override void RenderStart() => ResetChildren();

    private void ResetChildren()
    {
        for (int i = _entries.Count - 1; i >= 0; i--) _entries[i].Tween?.ResetToStart();
        _time = BeforeStart;
        _renderedLoop = -1;
    }

    protected override void OnKilled()
    {
        foreach (var e in _entries) e.Tween?.Kill(complete: false);
    }

    internal override void Recycle()
    {
        foreach (var e in _entries) e.Tween?.Recycle();
        base.Recycle();
    }

    protected override void ClearValues()
    {
        _entries.Clear();
        _lastPlaced = 0f;
        _time = BeforeStart;
        _renderedLoop = -1;
    }
}

/// <summary>One thing on a sequence's timeline: a child tween or a callback.</summary>
internal readonly record struct SequenceEntry(float Start, TweenCore? Tween, Action? Callback);
