using QuorGames;
using Shoreline.Engine;

/// <summary>
/// Shows the movement hint a few seconds into the first game and goes away for good once the
/// player has moved: the flag is kept in the game-wide save database.
/// </summary>
public sealed class MovementInputTutorial : Component
{
    /// <summary>The save database that belongs to no level.</summary>
    private const int GameDatabase = 0;

    internal GameObject? _tutorialObject;
    internal float _delay = 3f;
    internal string _saveKey = "movement_input_learned";
    internal GameEvent? _movementInputReceived;
    [NonSerialized] private bool? _learned;

    [NonSerialized] private Action? _onMovementInput;
    [NonSerialized] private bool _listening;

    /// <summary>Whether the player has moved once; read from the save on first use, written to it on every set.</summary>
    public bool MovementLearned
    {
        get
        {
            _learned ??= SaveManager.TryDownload(_saveKey, out bool learned, GameDatabase) && learned;
            return _learned.Value;
        }
        set
        {
            _learned = value;
            SaveManager.Upload(_saveKey, value, GameDatabase);
        }
    }

    protected override void Awake()
    {
        if (_movementInputReceived is null) Log.Error($"{nameof(MovementInputTutorial)} on '{Name}' has no movement event to end it.", this);
        if (_tutorialObject is null) Log.Error($"{nameof(MovementInputTutorial)} on '{Name}' has no hint to show.", this);
    }

    protected override void OnEnable()
    {
        _onMovementInput ??= OnMovementInputReceived;
        Listen(true);
        if (MovementLearned) GameObject.SetActive(false);
    }

    protected override void OnDisable() => Listen(false);

    protected override void Update()
    {
        if (_delay <= 0f) return;
        _delay -= World.Time.DeltaTime;
        if (_delay <= 0f) _tutorialObject?.SetActive(true);
    }

    private void OnMovementInputReceived()
    {
        MovementLearned = true;
        Listen(false);
        GameObject.SetActive(false);
    }

    private void Listen(bool listen)
    {
        if (_movementInputReceived is null || listen == _listening) return;
        if (listen) _movementInputReceived.Raised += _onMovementInput;
        else _movementInputReceived.Raised -= _onMovementInput;
        _listening = listen;
    }
}
