using Shoreline.Engine;

/// <summary>
/// Brings customers to the beach at a steady rhythm, up to a cap that grows with every reception,
/// and puts each one into the line of the least busy reception. A customer whose visit is over
/// comes back here and is kept, inactive, to be sent out again as the next customer of its kind.
/// When first active it makes, ahead, as many customers of each kind as the cap allows, so a running
/// beach makes no new objects.
/// </summary>
public sealed class CustomerSpawner : Component
{
    public const string NO_TEMPLATES = "CustomerSpawner has no customer templates; nobody comes to the beach.";

    internal Actor_Reception[] _customerTemplates = [];
    internal int _customersPerReception = 8;
    internal int _customersAdditional = 4;
    internal float _spawnInterval = 2f;
    internal bool _prepareCustomers = true;
    [NonSerialized] internal float _spawnTimer;
    [NonSerialized] internal int _currentCustomerCount;

    [NonSerialized] private readonly Dictionary<Actor_Reception, Stack<Actor_Reception>> _idleByTemplate = new();
    [NonSerialized] private readonly Dictionary<Actor_Reception, Actor_Reception> _templateOf = new();
    [NonSerialized] private Action? _onCustomerDisappeared;
    [NonSerialized] private bool _warnedNoTemplates;
    [NonSerialized] private Transform? _waiting;
    [NonSerialized] private RandomSource? _random;
    [NonSerialized] private int _preparedFor;

    public int MaxCustomers => _customersAdditional + BeachManager.GetReceptionCount() * _customersPerReception;

    /// <summary>Spawned customers that are still in the level.</summary>
    public int CurrentCustomerCount => _currentCustomerCount;

    protected override void Awake()
    {
        _onCustomerDisappeared = OnCustomerDisappeared;
        // Its own draws, seeded like the world's: who comes next repeats with the seed and takes nothing from other draws.
        _random = new RandomSource(World.Options.Seed);
    }

    protected override void Start()
    {
        var waiting = new GameObject("Customers Waiting");
        waiting.Transform.SetParent(Transform, worldPositionStays: false);
        waiting.SetActive(false);
        _waiting = waiting.Transform;
        PrepareCustomers();
    }

    protected override void Update()
    {
        if (_preparedFor < MaxCustomers) PrepareCustomers();
        if (_spawnTimer > 0f)
        {
            _spawnTimer -= World.Time.DeltaTime;
            return;
        }
        if (_currentCustomerCount < MaxCustomers) Spawn();
    }

    public Actor_Reception? GetRandomCustomerTemplate() =>
        _customerTemplates.Length == 0 ? null : _customerTemplates[(_random ?? World.Random).Range(0, _customerTemplates.Length)];

    private void Spawn()
    {
        _spawnTimer = _spawnInterval;
        var template = GetRandomCustomerTemplate();
        if (template is null)
        {
            if (!_warnedNoTemplates) Log.Error(NO_TEMPLATES, this);
            _warnedNoTemplates = true;
            return;
        }
        var reception = BeachManager.GetReceptionWithLeastCustomers();
        if (reception is null) return;
        var spawnPoint = reception.ActorSpawnPoint ?? reception.Transform;
        var customer = TakeCustomer(template, spawnPoint);
        reception.Join(customer);
        _currentCustomerCount++;
        customer.Disappeared += _onCustomerDisappeared;
    }

    /// <summary>A kept customer of the template's kind, or a new copy of the template, standing at the spawn point.</summary>
    private Actor_Reception TakeCustomer(Actor_Reception template, Transform spawnPoint)
    {
        var idle = IdleOf(template);
        while (idle.TryPop(out var kept))
        {
            if (!kept.IsAlive()) continue;
            var t = kept.Transform;
            // Made ahead, a customer waits under the inactive holder; one back from a visit waits inactive itself.
            if (t.Parent is not null) t.SetParent(null, worldPositionStays: false);
            t.SetPositionAndRotation(spawnPoint.Position, spawnPoint.Rotation);
            kept.GameObject.SetActive(true);
            kept.BeginVisit();
            return kept;
        }
        return MakeCustomer(template, null, spawnPoint);
    }

    private Actor_Reception MakeCustomer(Actor_Reception template, Transform? parent, Transform? at)
    {
        var customer = at is null
            ? GameObject.Instantiate(template, parent)
            : GameObject.Instantiate(template, at.Position, at.Rotation, parent);
        customer.Recycler = this;
        _templateOf[customer] = template;
        return customer;
    }

    /// <summary>Tops every kind up to the cap with customers that wait, never active, until they are sent out.</summary>
    private void PrepareCustomers()
    {
        int max = MaxCustomers;
        _preparedFor = max;
        if (!_prepareCustomers || _waiting is null) return;
        foreach (var template in _customerTemplates)
        {
            if (template is null) continue;
            var idle = IdleOf(template);
            int owned = 0;
            foreach (var (_, kind) in _templateOf)
                if (ReferenceEquals(kind, template)) owned++;
            for (int i = owned; i < max; i++) idle.Push(MakeCustomer(template, _waiting, null));
        }
    }

    private Stack<Actor_Reception> IdleOf(Actor_Reception template)
    {
        if (_idleByTemplate.TryGetValue(template, out var idle)) return idle;
        idle = new Stack<Actor_Reception>();
        _idleByTemplate[template] = idle;
        return idle;
    }

    /// <summary>Takes back a customer whose visit is over; it waits, inactive, to be sent out again.</summary>
    internal void Recycle(Actor_Reception customer)
    {
        customer.GameObject.SetActive(false);
        if (!_templateOf.TryGetValue(customer, out var template))
        {
            Destroy(customer.GameObject);
            return;
        }
        IdleOf(template).Push(customer);
    }

    private void OnCustomerDisappeared() => _currentCustomerCount--;
}
