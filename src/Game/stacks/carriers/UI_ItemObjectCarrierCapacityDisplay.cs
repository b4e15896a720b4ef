/// <summary>The "full" notice of an item carrier.</summary>
public class UI_ItemObjectCarrierCapacityDisplay : CapacityNoticeDisplayBase
{
    internal ItemObjectCarrierBase? _stackHolder;

    protected override ICapacityHolder? Holder => _stackHolder;
}
