/*
 * Swaps the screen between the map view and one level panel. Awake collects the assigned panels
 * and passes this object to the level buttons found under the holder; each opening method then
 * goes through OpenPanel, which closes the collected panels, hides the map and opens the requested
 * one.
 */
using Shoreline.Engine;

/// <summary>The level map: a view of level buttons and a holder of four level panels, one open at a time.</summary>
public sealed class UI_MapPanel : Component
{
    internal Transform? _mapLevelButtonHolder;
    internal GameObject? _mapView;
    internal GameObject? _panelHolder;
    internal UI_MapLevelPanel? _activeLevelPanel;
    internal UI_MapLevelPanel? _upcomingLevelPanel;
    internal UI_MapLevelPanel? _enterableLevelPanel;
    internal UI_MapLevelPanel? _openableLevelPanel;

    private UI_MapLevelPanel[] _mapLevelPanels = [];

    public bool IsMapViewOpen => _mapView is not null && _mapView.ActiveSelf;

    protected override void Awake()
    {
        var panels = new List<UI_MapLevelPanel>(4);
        // Unassigned panels are dropped here, so the closing loop in OpenPanel needs no null
        // check.
        foreach (var panel in new[] { _activeLevelPanel, _upcomingLevelPanel, _enterableLevelPanel, _openableLevelPanel })
            if (panel is not null) panels.Add(panel);
        _mapLevelPanels = panels.ToArray();
        if (_mapLevelButtonHolder is null) return;
        var buttons = new List<UI_MapLevelButton>();
        _mapLevelButtonHolder.GetComponentsInChildren(buttons);
        foreach (var button in buttons) button.Init(this);
    }

    /// <summary>The map view is shown exactly when <paramref name="open"/>; the panel holder exactly when not.</summary>
    public void ToggleMapView(bool open)
    {
        _mapView?.SetActive(open);
        _panelHolder?.SetActive(!open);
    }

    public void OpenActiveLevelPanel(int level) => OpenPanel(_activeLevelPanel, level);
    public void OpenUpcomingLevelPanel(int level) => OpenPanel(_upcomingLevelPanel, level);
    public void OpenEnterableLevelPanel(int level) => OpenPanel(_enterableLevelPanel, level);
    public void OpenOpenableLevelPanel(int level) => OpenPanel(_openableLevelPanel, level);

    /// <summary>
    /// With a null panel the others still close and the map still hides, leaving the holder shown
    /// with none of them open. A panel outside the collected ones opens too, but later calls won't
    /// close it.
    /// </summary>
    public void OpenPanel(UI_MapLevelPanel? panel, int level)
    {
        foreach (var p in _mapLevelPanels) p.Close();
        ToggleMapView(false);
        panel?.Open(level);
    }
}
