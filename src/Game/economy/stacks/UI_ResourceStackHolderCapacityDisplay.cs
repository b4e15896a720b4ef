using System.Numerics;

/// <summary>The "full" notice of a resource stack holder, lifted by an offset above the top object.</summary>
public class UI_ResourceStackHolderCapacityDisplay : CapacityNoticeDisplayBase
{
    internal ResourceStackHolder? _stackHolder;
    internal Vector3 _maxCapacityAlertLocalPositionOffset;

    protected override ICapacityHolder? Holder => _stackHolder;

    protected override Vector3 NoticeOffset => _maxCapacityAlertLocalPositionOffset;
}
