using Shoreline.Engine;

namespace QuorGames;

/// <summary>
/// A designer field that either holds its own constant or follows a shared value asset. Writes go
/// only to the own constant; the shared asset is never written through a reference.
/// </summary>
[Serializable]
public class ValueReference<TValue>
{
    internal bool _useValue = true;
    internal TValue _value = default!;
    // A reference that holds its own constant needs no asset.
    [Optional] internal ValueAsset<TValue>? _assetReference;
    internal bool _editAsset;

    private event Action<TValue>? _valueChanged;

    public ValueAsset<TValue>? AssetReference => _assetReference;

    public TValue Value
    {
        get => _assetReference is null || _useValue ? _value : _assetReference.Value;
        set
        {
            if (!_useValue)
            {
                Log.Warning("You are trying to modify asset reference value!");
                return;
            }
            _value = value;
            _valueChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Follows the asset's changes when the reference follows an asset, else its own writes.
    /// </summary>
    public event Action<TValue> ValueChanged
    {
        add
        {
            if (FollowsAsset(warnIfMissing: true)) _assetReference!.ValueChanged += value;
            else _valueChanged += value;
        }
        remove
        {
            if (FollowsAsset(warnIfMissing: false)) _assetReference!.ValueChanged -= value;
            else _valueChanged -= value;
        }
    }

    public static implicit operator TValue(ValueReference<TValue> reference) => reference.Value;

    // A reference set to follow an asset but given none listens to its own event rather than failing.
    private bool FollowsAsset(bool warnIfMissing)
    {
        if (_useValue) return false;
        if (_assetReference is not null) return true;
        if (warnIfMissing) Log.Warning($"{GetType().Name} follows an asset but none is set; listening to its own value instead.");
        return false;
    }
}
