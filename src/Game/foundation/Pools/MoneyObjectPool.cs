using System.Numerics;
using QuorGames;

/// <summary>Knows which resource kind counts as money, so payers can make bills without naming it.</summary>
public sealed class MoneyObjectPool : Singleton<MoneyObjectPool>
{
    internal Resource _moneyResource = null!;

    public static Resource MoneyResource => _instance!._moneyResource;

    /// <summary>A money object worth <paramref name="value"/> at a world position.</summary>
    public static ResourceObject Get(int value, Vector3 position) => ResourceObjectPool.Get(_instance!._moneyResource, value, position);
}
