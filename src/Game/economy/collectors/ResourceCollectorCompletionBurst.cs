using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// Plays an effect where a collector stood the moment it is paid, so a pad that switches off on
/// completion goes with a burst rather than blinking out.
/// </summary>
public class ResourceCollectorCompletionBurst : Component
{
    internal string _playableId = "";

    /// <summary>From this object's position, in world axes.</summary>
    internal Vector3 _offset;

    [NonSerialized] private IValueCollector? _collector;
    [NonSerialized] private readonly Action _onCompleted;

    public ResourceCollectorCompletionBurst() => _onCompleted = Burst;

    protected override void Awake()
    {
        _collector = GetComponentInParent<IValueCollector>();
        if (_collector is null)
        {
            Log.Error($"The completion burst '{Name}' finds no collector above it and never plays.", this);
            return;
        }
        _collector.OnCollectCompleted += _onCompleted;
    }

    protected override void OnDestroy()
    {
        if (_collector is not null) _collector.OnCollectCompleted -= _onCompleted;
        _collector = null;
    }

    private void Burst() => PlayableManager.GetPool(_playableId)?.PlayAtPosition(Transform.Position + _offset);
}
