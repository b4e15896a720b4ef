using Shoreline.Engine;

namespace QuorGames;

/// <summary>
/// A shared data asset holding one value. Every scene sees the same value for the rest of the run,
/// and every real change is announced.
/// </summary>
public abstract class ValueAsset<T> : DataAsset
{
    internal T _value = default!;

    /// <summary>Raised with the new value after each change.</summary>
    public event Action<T>? ValueChanged;

    public virtual T Value
    {
        get => _value;
        set
        {
            // An empty stored value always counts as a change.
            if (_value is not null && EqualityComparer<T>.Default.Equals(_value, value)) return;
            _value = value;
            ValueChanged?.Invoke(_value);
        }
    }
}
