/*
 * Listens to one pile from Start to OnDestroy: a change of fullness shows or hides the notice, and
 * a change of count moves it while the pile stays full.
 */
using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// Shows a notice above a capacity-limited pile while it is full, and keeps it above the top object
/// as the pile changes.
/// </summary>
public abstract class CapacityNoticeDisplayBase : Component
{
    internal INotificationDisplay? _notificationDisplay;

    [NonSerialized] private ICapacityHolder? _subscribedHolder;

    protected abstract ICapacityHolder? Holder { get; }

    /// <summary>Added to the notice's place above the top slot.</summary>
    protected virtual Vector3 NoticeOffset => Vector3.Zero;

    protected override void Start()
    {
        // Remembered so that OnDestroy detaches from this same holder, whatever Holder returns by
        // then.
        _subscribedHolder = Holder;
        if (_subscribedHolder is null) return;
        _subscribedHolder.CapacityReachedChanged += OnCapacityReachedChanged;
        _subscribedHolder.ObjectCountChanged += OnObjectCountChanged;
    }

    protected override void OnDestroy()
    {
        if (_subscribedHolder is null) return;
        _subscribedHolder.CapacityReachedChanged -= OnCapacityReachedChanged;
        _subscribedHolder.ObjectCountChanged -= OnObjectCountChanged;
        _subscribedHolder = null;
    }

    private void OnCapacityReachedChanged()
    {
        if (_notificationDisplay is null || _subscribedHolder is null) return;
        if (!_subscribedHolder.IsMaxCapacity)
        {
            _notificationDisplay.Hide();
            return;
        }
        // Moved before it is shown, because count changes below capacity leave it at an old
        // height.
        MoveNotice();
        _notificationDisplay.Show();
    }

    private void OnObjectCountChanged()
    {
        if (_subscribedHolder is { IsMaxCapacity: true }) MoveNotice();
    }

    private void MoveNotice()
    {
        if (_notificationDisplay is null || _subscribedHolder is null) return;
        // Only the height is taken, so on a grid the notice stays centred: a top slot of (0.3,
        // 0.6, 0.3) with no offset gives (0, 0.6, 0).
        float top = _subscribedHolder.TopObjectPosition.Y;
        _notificationDisplay.Transform.LocalPosition = new Vector3(0f, top, 0f) + NoticeOffset;
    }
}
