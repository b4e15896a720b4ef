using Shoreline.Engine;

/// <summary>
/// Warns when the desk cannot serve for lack of boards or rooms: a shortage has to last a while
/// before the notice shows (whatever its reason in between), and it goes the first frame both are
/// there again. Missing boards take precedence. Staffing is not its business.
/// </summary>
public sealed class UI_ReceptionWarningDisplay : Component
{
    internal INotificationDisplay? _notification;
    internal ObjectStackBase<ItemObject>? _resourceStack;
    internal float _delay = 3f;
    internal GameObject? _noRoomsObject;
    internal GameObject? _noBoardsObject;
    [NonSerialized] internal float _timer;
    [NonSerialized] private bool _isShown;

    public bool IsShown
    {
        get => _isShown;
        private set
        {
            if (_isShown == value) return;
            _isShown = value;
            if (value) _notification?.Show();
            else _notification?.Hide();
        }
    }

    protected override void Update()
    {
        bool boards = _resourceStack is not null && _resourceStack.HasObject();
        bool rooms = BeachManager.HasAvailableChangingRoom();
        if (!boards)
        {
            _noRoomsObject?.SetActive(false);
            _noBoardsObject?.SetActive(true);
        }
        else if (rooms)
        {
            _noRoomsObject?.SetActive(false);
            _noBoardsObject?.SetActive(false);
            _timer = 0f;
            IsShown = false;
            return;
        }
        else
        {
            _noRoomsObject?.SetActive(true);
            _noBoardsObject?.SetActive(false);
        }
        _timer += World.Time.DeltaTime;
        if (_timer >= _delay) IsShown = true;
    }
}
