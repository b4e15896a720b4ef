using Shoreline.Engine;

/// <summary>
/// A zone that switches the persistent effect of characters standing in it, named by
/// <see cref="EffectName"/> ("Water" for the sea). Characters react to it through its trigger volume.
/// </summary>
public class EffectSwitcher : Component
{
    internal string _effectName = "";

    public string EffectName => _effectName;
}
