using QuorGames;
using Shoreline.Engine;

/// <summary>
/// The part of a customer the reception queue sees: its pay timing, where its bills appear, which
/// reception serves it, and the moments it begins acting and leaves the level.
/// </summary>
public sealed class Actor_Reception : QueueActorNavmeshBase
{
    internal FloatReference _delayBeforePay = new() { _value = 1f };
    internal float _delayAfterPay = 0.5f;
    internal Transform? _moneyGetPoint;

    /// <summary>Wait between the start of paying and the first bill.</summary>
    public FloatReference DelayBeforePay => _delayBeforePay;

    /// <summary>Wait after the last bill before the customer leaves the desk.</summary>
    public float DelayAfterPay => _delayAfterPay;

    /// <summary>Where the customer's bills appear.</summary>
    public Transform? MoneyGetPoint => _moneyGetPoint;

    /// <summary>The reception serving this customer; empty until its turn is about to begin.</summary>
    [field: NonSerialized] public Queue_Reception? Reception { get; private set; }

    [NonSerialized] private CustomerSpawner? _recycler;

    [NonSerialized] private bool _registered;
    [NonSerialized] private bool _started;
    [NonSerialized] private bool _gone;

    /// <summary>Raised when the customer leaves the level at the end of its visit.</summary>
    public event Action? Disappeared;

    /// <summary>Raised when the reception gives the customer its turn.</summary>
    public event Action? BeganAct;

    /// <summary>Takes the customer back when its visit ends; none means it is destroyed instead.</summary>
    internal CustomerSpawner? Recycler
    {
        get => _recycler;
        set => _recycler = value;
    }

    public void SetReception(Queue_Reception reception) => Reception = reception;

    public override void Act() => BeganAct?.Invoke();

    public void OnPayingFinished() => RaiseActionFinishedEvent();

    /// <summary>
    /// Ends the visit: the customer leaves the registry, says it disappeared, and either goes back to
    /// the spawner that made it (to come again as a new customer) or is destroyed.
    /// </summary>
    public void Disappear()
    {
        if (_recycler.IsAlive())
        {
            LeaveLevel();
            _recycler!.Recycle(this);
            return;
        }
        Destroy(GameObject);
    }

    /// <summary>A customer handed out again by its spawner starts a fresh visit.</summary>
    internal void BeginVisit()
    {
        Reception = null;
        _gone = false;
        if (_started) Register();
    }

    protected override void Start()
    {
        _started = true;
        if (!_gone) Register();
    }

    protected override void OnDestroy() => LeaveLevel();

    private void Register()
    {
        if (_registered) return;
        _registered = true;
        BeachManager.RegisterCustomer(this);
    }

    private void LeaveLevel()
    {
        if (_registered) BeachManager.UnregisterCustomer(this);
        _registered = false;
        if (_gone) return;
        _gone = true;
        var disappeared = Disappeared;
        // Whoever listened to this visit is done with it; a recycled customer starts with no listeners.
        Disappeared = null;
        disappeared?.Invoke();
    }
}
