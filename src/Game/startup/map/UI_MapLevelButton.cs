using Shoreline.Engine;

/// <summary>
/// One level on the map. Each time it is enabled it shows the indicators of the level's state; the
/// drawn button binds its clicks to the handlers below and may use <see cref="IsEnterable"/> for
/// its interactable look.
/// </summary>
public sealed class UI_MapLevelButton : Component
{
    internal bool t_isOpened;
    internal bool t_isImplemented;
    internal int _level;
    internal GameObject? _activeLevelIndicator;
    internal GameObject? _upcomingLevelIndicator;
    internal GameObject? _enterableLevelIndicator;
    internal GameObject? _openableLevelIndicator;
    internal GameObject? _stateShapeObject;

    private GameObject?[] _activatableObjects = [];
    private UI_MapPanel? _mapPanel;

    public int Level => _level;
    public bool IsOpened => t_isOpened;
    public bool IsImplemented => t_isImplemented;
    public bool IsActive => _level == LevelManager.GetActiveLevel();
    public bool IsUpcoming => _level == LevelManager.GetActiveLevel() + 1;
    public bool IsUnlocked => LevelManager.GetLastLevel() >= _level;

    /// <summary>The state shown now, from the level manager.</summary>
    public MapLevelState State =>
        MapLevelState.Of(_level, t_isImplemented, t_isOpened, LevelManager.GetActiveLevel(), LevelManager.GetLastLevel());

    /// <summary>Whether this level offers an entry: implemented, opened, unlocked and not the one being played.</summary>
    public bool IsEnterable => State.ShowsEnterable;

    public UI_MapPanel? MapPanel => _mapPanel;

    public void Init(UI_MapPanel mapPanel) => _mapPanel = mapPanel;

    protected override void Awake() =>
        _activatableObjects = [_activeLevelIndicator, _upcomingLevelIndicator, _openableLevelIndicator, _enterableLevelIndicator, _stateShapeObject];

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the objects of the level's current state and hides the others.</summary>
    public void Refresh()
    {
        foreach (var o in _activatableObjects) o?.SetActive(false);
        var state = State;
        if (state.ShowsShape) _stateShapeObject?.SetActive(true);
        if (state.ShowsOpenable) _openableLevelIndicator?.SetActive(true);
        if (state.ShowsEnterable) _enterableLevelIndicator?.SetActive(true);
        if (state.ShowsActive) _activeLevelIndicator?.SetActive(true);
        if (state.ShowsUpcoming) _upcomingLevelIndicator?.SetActive(true);
    }

    public void OnActiveLevelClick() => _mapPanel!.OpenActiveLevelPanel(_level);
    public void OnUpcomingLevelClick() => _mapPanel!.OpenUpcomingLevelPanel(_level);
    public void OnOpenableLevelClick() => _mapPanel!.OpenOpenableLevelPanel(_level);

    public void OnEnterableLevelClick()
    {
        if (IsEnterable) _mapPanel!.OpenEnterableLevelPanel(_level);
    }

    /// <summary>Enters this level at once.</summary>
    public void Temp_OnActiveLevelClick() => LevelManager.LoadLevel(_level);

    /// <summary>Enters this level at once, if it offers an entry.</summary>
    public void Temp_OnEntreableLevelClick()
    {
        if (IsEnterable) LevelManager.LoadLevel(_level);
    }
}
