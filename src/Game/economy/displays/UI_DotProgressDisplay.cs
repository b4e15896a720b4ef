using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// A row of dots for upgrade progress: one dot per step after the first, lit up to the current
/// step, so a first-level item shows none lit and a maxed one shows all.
/// </summary>
public sealed class UI_DotProgressDisplay : Component
{
    internal Image _dotTemplate = null!;
    /// <summary>Where the dots go; none puts them under this object.</summary>
    [Optional] internal Transform? _dotsParent;
    internal Color _activeColor = Color.FromHex("#FFD23F");
    internal Color _inactiveColor = Color.FromHex("#C3D3D8");

    [NonSerialized] private readonly List<Image> _dotImages = new();

    public IReadOnlyList<Image> Dots => _dotImages;

    /// <summary>Shows <paramref name="count"/> − 1 dots, keeping the ones it already has.</summary>
    public void Initialize(int count)
    {
        int wanted = Math.Max(0, count - 1);
        while (_dotImages.Count > wanted)
        {
            var extra = _dotImages[^1];
            _dotImages.RemoveAt(_dotImages.Count - 1);
            extra.GameObject.SetActive(false);
            Destroy(extra.GameObject);
        }
        var parent = _dotsParent ?? Transform;
        while (_dotImages.Count < wanted)
        {
            var dot = GameObject.Instantiate(_dotTemplate, parent);
            dot.GameObject.SetActive(true);
            dot.Color = _inactiveColor;
            _dotImages.Add(dot);
        }
        // The template is only a pattern: left showing it would be one dot too many.
        _dotTemplate.GameObject.SetActive(false);
    }

    /// <summary>Lights dot i while i &lt; <paramref name="current"/> − 1.</summary>
    public void UpdateProgress(int current)
    {
        for (int i = 0; i < _dotImages.Count; i++) _dotImages[i].Color = i < current - 1 ? _activeColor : _inactiveColor;
    }
}
