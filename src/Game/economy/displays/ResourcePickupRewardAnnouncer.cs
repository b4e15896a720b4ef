using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// Announces each pile its picker collects as a reward, one per kind with the value gained, starting
/// on screen where the picker stands, so the counter shows icons arriving. Presentation only: the
/// picker has credited the amounts already.
/// </summary>
public sealed class ResourcePickupRewardAnnouncer : Component
{
    internal CollectableResourceObjectPicker _picker = null!;
    /// <summary>The world point the icons start from on screen; none takes the picker's own position.</summary>
    [Optional] internal Transform? _origin;

    [NonSerialized] private CollectableResourceObjectPicker? _subscribed;
    // Sums the pick per kind, as the picker's own burst does.
    [NonSerialized] private readonly PickupBurst _gained = new();
    [NonSerialized] private readonly Action<IReadOnlyList<ResourceObject>> _onCollected;

    public ResourcePickupRewardAnnouncer() => _onCollected = Announce;

    protected override void OnEnable()
    {
        if (!_picker.IsAlive()) return;
        _subscribed = _picker;
        _picker.ObjectsCollected += _onCollected;
    }

    protected override void OnDisable()
    {
        if (_subscribed is not null) _subscribed.ObjectsCollected -= _onCollected;
        _subscribed = null;
    }

    private void Announce(IReadOnlyList<ResourceObject> objects)
    {
        _gained.Begin(objects, delay: 0f, frame: 0);
        var sums = _gained.Sums;
        if (sums.Count == 0) return;
        var position = ScreenPositionOf((_origin ?? _picker.Transform).Position);
        for (int i = 0; i < sums.Count; i++)
            if (sums[i].Sum > 0) RewardEventsChannel.RaiseResourceRewardReceivedEvent(new ResourceRewardEventData(sums[i].Kind, sums[i].Sum, position));
    }

    /// <summary>The screen pixel of a world point; none without a camera or behind it, and the icons start at the default point.</summary>
    private Vector3? ScreenPositionOf(Vector3 world)
    {
        var projector = World.GetModule<UIModule>().Projector;
        if (projector is null || !projector.TryProject(world, out var screen, out _)) return null;
        return new Vector3(screen, 0f);
    }
}
