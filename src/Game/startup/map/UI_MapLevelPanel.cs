using System.Globalization;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>A panel of the map opened for one level; its label shows <see cref="LevelText"/>.</summary>
public class UI_MapLevelPanel : Component
{
    internal string _levelTextFormat = "Level {0}";
    internal Text? _levelText;
    internal GameObject? _panel;
    internal int _level;

    public int Level => _level;

    /// <summary>The label: the text format with the level.</summary>
    public string LevelText { get; private set; } = "";

    public bool IsOpen => _panel is not null && _panel.ActiveSelf;

    public virtual void Open(int level)
    {
        _level = level;
        LevelText = string.Format(CultureInfo.InvariantCulture, _levelTextFormat, level);
        if (_levelText is not null) _levelText.Value = LevelText;
        _panel?.SetActive(true);
    }

    public virtual void Close() => _panel?.SetActive(false);
}
