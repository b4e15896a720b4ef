using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;

namespace QuorGames.CombatSystem;

/// <summary>
/// A character or object whose numbers are unit stats: components ask it for the stat of a type,
/// look it up once and read or listen to its value. Alive from creation until it dies.
/// </summary>
public class Unit : Component
{
    /// <summary>One stat of the unit's template and the type it answers for.</summary>
    [Serializable]
    public sealed class TypedStat
    {
        public UnitStatType Type;
        public IUnitStat? Stat;
    }

    [NonSerialized] private UnitStatModifierManager? _modifierManager;
    internal TypedStat[] _statsByType = [];
    [NonSerialized] private Dictionary<UnitStatType, IUnitStat>? _stats;
    [NonSerialized] private readonly List<IUnitStat> _statList = new();
    [NonSerialized] private bool _isAlive = true;

    /// <summary>Raised once, when the unit turns dead.</summary>
    public event Action? Died;

    public bool IsAlive => _isAlive;
    public bool IsDead => !_isAlive;

    /// <summary>
    /// The stat of <paramref name="type"/> as a stat of <typeparamref name="TValue"/>; none when the
    /// unit has no such stat, and none with an error when its stat holds another value type.
    /// </summary>
    public UnitStat<TValue>? GetStat<TValue>(UnitStatType type)
    {
        if (!Stats.TryGetValue(type, out var stat)) return null;
        if (stat is UnitStat<TValue> typed) return typed;
        Log.Error($"unable to cast stat of type {stat.GetType().Name} to UnitStat", this);
        return null;
    }

    public IReadOnlyList<IUnitStat> EnumerateStats()
    {
        _ = Stats;
        return _statList;
    }

    public void SetAlive(bool alive)
    {
        if (alive == _isAlive) return;
        _isAlive = alive;
        if (!alive) Died?.Invoke();
    }

    /// <summary>Applies a copy of the modifier template through the unit's modifier manager; returns the copy, or none.</summary>
    public IUnitStatModifier? AddStatModifier(IUnitStatModifier modifier)
    {
        // Looked up again if missing: the manager may be added after the unit.
        _modifierManager ??= GetComponent<UnitStatModifierManager>();
        if (_modifierManager is null)
        {
            Log.Error($"Unit '{Name}' has no {nameof(UnitStatModifierManager)}; the modifier is not applied.", this);
            return null;
        }
        return _modifierManager.AddModifier(modifier);
    }

    protected override void Awake()
    {
        _isAlive = true;
        _ = Stats;
        _modifierManager = GetComponent<UnitStatModifierManager>();
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < _statList.Count; i++) _statList[i].Dispose();
    }

    // Built on first use, so components created before the unit can still look their stats up.
    private Dictionary<UnitStatType, IUnitStat> Stats => _stats ??= BuildStats();

    private Dictionary<UnitStatType, IUnitStat> BuildStats()
    {
        var stats = new Dictionary<UnitStatType, IUnitStat>();
        foreach (var entry in _statsByType)
        {
            if (entry?.Stat is null)
            {
                Log.Error($"Unit '{Name}' has a stat entry without a stat; it is skipped.", this);
                continue;
            }
            if (!stats.TryAdd(entry.Type, entry.Stat))
            {
                Log.Error($"Unit '{Name}' has more than one {entry.Type} stat; the first one is kept.", this);
                continue;
            }
            _statList.Add(entry.Stat);
            entry.Stat.Initialize();
        }
        return stats;
    }
}
