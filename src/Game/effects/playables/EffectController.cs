using Shoreline.Engine;

/// <summary>
/// A character's persistent effect, one child of <see cref="_effectsParent"/> out of several, picked
/// by the zones it stands in: the zone entered last wins, and leaving it brings back the effect of
/// the zone entered before, if the character is still inside that one. Outside every zone the
/// effect last shown stays.
/// </summary>
public class EffectController : Component
{
    internal EffectIdSO _effectId = null!;
    internal Transform _effectsParent = null!;
    [NonSerialized] internal readonly List<string> _effects = new();

    public EffectIdSO EffectId => _effectId;

    /// <summary>The effect shown now, by name; none before any zone was entered.</summary>
    public string? CurrentEffect => _effects.Count > 0 ? _effects[^1] : null;

    public void SetEffect(string effect)
    {
        _effects.Add(effect);
        Refresh();
    }

    public void UnsetEffect(string effect)
    {
        _effects.Remove(effect);
        Refresh();
    }

    private void Refresh()
    {
        if (_effects.Count == 0) return;
        var shown = _effects[^1];
        var children = _effectsParent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            child.SetActive(string.Equals(child.Name, shown, StringComparison.Ordinal));
        }
    }
}
