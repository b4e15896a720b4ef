/// <summary>
/// One collected pile flying onto its picker: the objects leave top first, evenly spread over the
/// total pick time, so the i-th leaves at the first frame whose elapsed time is above i intervals.
/// The frame it begins in counts as time 0. A total time of 0 sends every object at once. Kept and
/// reused by its picker, so a pick allocates nothing once warm.
/// </summary>
internal sealed class PileFlyIn
{
    // Frame times add up in floats: an elapsed time a hair past a departure must not count as the next one.
    private const float DepartureTolerance = 1e-4f;

    private readonly List<ResourceObject> _objects = new();
    private float _interval;
    private float _time;
    private int _index;
    private int _audioStep;
    private int _startFrame;

    public bool IsDone => _index >= _objects.Count;

    /// <summary>Takes the pile (bottom first) and sends what leaves at time 0.</summary>
    public void Begin(IReadOnlyList<ResourceObject> bottomFirst, float totalTime, int audioStep, int frame, Action<ResourceObject, bool> send)
    {
        _objects.Clear();
        for (int i = bottomFirst.Count - 1; i >= 0; i--)
            if (bottomFirst[i] is { } obj) _objects.Add(obj);
        _interval = totalTime > 0f && _objects.Count > 0 ? totalTime / _objects.Count : 0f;
        _time = 0f;
        _index = 0;
        _audioStep = audioStep;
        _startFrame = frame;
        SendDue(send);
    }

    /// <summary>Advances by one frame (nothing in the frame it began in) and sends every object now due.</summary>
    public void Tick(int frame, float deltaTime, Action<ResourceObject, bool> send)
    {
        if (frame == _startFrame || IsDone) return;
        _time += deltaTime;
        SendDue(send);
    }

    /// <summary>Gives the objects that have not left yet back to their pools (their value is already credited).</summary>
    public void Abandon()
    {
        for (int i = _index; i < _objects.Count; i++) _objects[i].ReturnToPool();
        Clear();
    }

    public void Clear()
    {
        _objects.Clear();
        _index = 0;
    }

    private void SendDue(Action<ResourceObject, bool> send)
    {
        int due = Due();
        while (_index < due)
        {
            // A step that rounds to 0 or below means no sound at all.
            bool withSound = _audioStep > 0 && _index % _audioStep == 0;
            send(_objects[_index], withSound);
            _index++;
        }
    }

    private int Due()
    {
        int count = _objects.Count;
        if (_interval <= 0f) return count;
        float departures = MathF.Ceiling(_time / _interval - DepartureTolerance);
        return (int)Math.Clamp(departures, 0f, count);
    }
}
