using Shoreline.Engine;

/// <summary>
/// Grants experience when chosen entries unlock. Entries already unlocked when it first becomes
/// active give nothing, so each unlock pays once and a reload never pays again.
/// </summary>
public sealed class UpgradableObjectXpGiver : Component
{
    [Serializable]
    public sealed class XpGiveData
    {
        public string UnlockableId = "";
        public int XpAmount;
    }

    internal List<XpGiveData> _xpGiveData = new();

    [NonSerialized] private readonly List<UnlockEventSubscription> _subscriptions = new();

    protected override void Start()
    {
        foreach (var data in _xpGiveData)
        {
            if (data is null || UnlockableManager.IsObjectUnlocked(data.UnlockableId) || !UnlockableManager.Contains(data.UnlockableId)) continue;
            UnlockEventSubscription? subscription = null;
            int amount = data.XpAmount;
            subscription = new UnlockEventSubscription(this, () =>
            {
                subscription!.Unsubscribe();
                XPManager.AddXp(amount, publishOnRewardEventsChannel: true);
            });
            if (subscription.Subscribe(data.UnlockableId)) _subscriptions.Add(subscription);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var s in _subscriptions) s.Unsubscribe();
        _subscriptions.Clear();
    }
}
