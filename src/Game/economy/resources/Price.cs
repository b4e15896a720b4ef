/// <summary>What something costs: an amount of one resource kind.</summary>
[Serializable]
public sealed class Price
{
    internal Resource? _resource;
    internal int _amount;

    public Price()
    {
    }

    public Price(Resource resource, int amount)
    {
        _resource = resource;
        _amount = amount;
    }

    public Resource? Resource => _resource;
    public int Amount => _amount;

    /// <summary>Whether the owned amount covers the price; a price without a kind is affordable only when free.</summary>
    public bool CanAfford() => _resource is null ? IsFree() : _resource.Amount >= _amount;

    public bool IsFree() => _amount <= 0;
}
