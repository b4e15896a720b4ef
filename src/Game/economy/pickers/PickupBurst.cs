/// <summary>
/// The burst owed to one collected pile: the value gained per kind, summed when the pile was taken
/// (its objects may be back in their pool by the time the burst plays), and the wait before it
/// plays. Kept and reused by its picker.
/// </summary>
internal sealed class PickupBurst
{
    private const float DueTolerance = 1e-5f;

    private readonly List<KindSum> _sums = new();
    private float _remaining;
    private int _startFrame;

    public readonly record struct KindSum(Resource Kind, int Sum);

    public IReadOnlyList<KindSum> Sums => _sums;

    public void Begin(IReadOnlyList<ResourceObject> objects, float delay, int frame)
    {
        _sums.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i] is not { } obj) continue;
            Add(obj.Resource, obj.Value);
        }
        _remaining = delay;
        _startFrame = frame;
    }

    public bool IsDue => _remaining <= DueTolerance;

    /// <summary>Counts the wait down by one frame (not in the frame it began in); true once it is due.</summary>
    public bool Tick(int frame, float deltaTime)
    {
        if (frame != _startFrame) _remaining -= deltaTime;
        return IsDue;
    }

    private void Add(Resource kind, int value)
    {
        for (int i = 0; i < _sums.Count; i++)
        {
            if (!ReferenceEquals(_sums[i].Kind, kind)) continue;
            _sums[i] = _sums[i] with { Sum = _sums[i].Sum + value };
            return;
        }
        _sums.Add(new KindSum(kind, value));
    }
}
