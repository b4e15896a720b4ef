using QuorGames.CombatSystem;
using Shoreline.Engine;

namespace QuorGames.CombatSystem.Stats;

/// <summary>
/// A stat whose value is its base value (a constant or a shared asset that upgrades raise) changed
/// by the modifiers applied to it: (base + every amount added) × every factor. The value is worked
/// out on each change and kept, so reading it is a field read.
/// </summary>
[Serializable]
public abstract class UnitStat<TValue, TValueReference> : UnitStat<TValue>
    where TValueReference : ValueReference<TValue>, new()
{
    /// <summary>Additive modifiers first, then multiplicative ones.</summary>
    public static readonly Comparison<UnitStatModifier<TValue>> ModifierTypeComparison =
        static (a, b) => ((int)a.Type).CompareTo((int)b.Type);

    public TValueReference BaseValue = new();

    [NonSerialized] private TValue _cachedValue = default!;
    [NonSerialized] private bool _hasCachedValue;
    [NonSerialized] private List<UnitStatModifier<TValue>> _modifiers = new();
    [NonSerialized] private Action<TValue>? _onBaseValueChanged;
    [NonSerialized] private bool _listensToBase;

    public bool IsInitialized => _hasCachedValue;

    /// <summary>The applied modifiers, additive ones first.</summary>
    public IReadOnlyList<UnitStatModifier<TValue>> Modifiers => _modifiers;

    public override TValue Value
    {
        get
        {
            if (_hasCachedValue) return _cachedValue;
            Log.Error("You are trying to access value of uninitialized unit stat");
            return default!;
        }
    }

    public override void Initialize()
    {
        if (!_listensToBase)
        {
            _onBaseValueChanged ??= _ => Recalculate();
            BaseValue.ValueChanged += _onBaseValueChanged;
            _listensToBase = true;
        }
        _cachedValue = CalculateValue();
        _hasCachedValue = true;
    }

    public override void Dispose()
    {
        if (!_listensToBase) return;
        BaseValue.ValueChanged -= _onBaseValueChanged!;
        _listensToBase = false;
    }

    public override void AddModifier(UnitStatModifier<TValue> modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        _modifiers.Add(modifier);
        _modifiers.Sort(ModifierTypeComparison);
        Recalculate();
    }

    public override void RemoveModifier(UnitStatModifier<TValue> modifier)
    {
        if (_modifiers.Remove(modifier)) Recalculate();
    }

    public override void Tick()
    {
        var list = _modifiers;
        // Last to first, so a modifier may remove itself during the pass.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count) list[i].Tick();
        }
    }

    protected TValue CalculateValue()
    {
        var value = BaseValue.Value;
        var list = _modifiers;
        for (int i = 0; i < list.Count; i++) list[i].ModifyValue(ref value);
        return value;
    }

    private void Recalculate()
    {
        var value = CalculateValue();
        bool changed = !_hasCachedValue || !EqualityComparer<TValue>.Default.Equals(value, _cachedValue);
        _cachedValue = value;
        _hasCachedValue = true;
        if (changed) InvokeValueChanged(value);
    }
}
