namespace Shoreline.Engine.UI;

/// <summary>
/// Fades and locks a whole UI subtree: alpha multiplies down the hierarchy, and a group that is
/// not interactable or does not block raycasts turns that off for everything below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    public float Alpha { get => _alpha; set => _alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }
    public bool Interactable { get => _interactable; set => _interactable = value; }
    public bool BlocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }

    /// <summary>Start afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set => _ignoreParentGroups = value; }
}
