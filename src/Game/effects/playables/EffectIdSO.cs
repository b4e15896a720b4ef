using Shoreline.Engine;

/// <summary>An identity token: effect switchers act only on effect controllers holding the same one.</summary>
public sealed class EffectIdSO : DataAsset
{
}
