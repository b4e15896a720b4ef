namespace QuorGames.CombatSystem.Stats;

// The concrete stats set on unit templates; each only fixes the value type.

[Serializable]
public sealed class UnitStatInt : UnitStat<int, IntReference>
{
}

[Serializable]
public sealed class UnitStatFloat : UnitStat<float, FloatReference>
{
}
