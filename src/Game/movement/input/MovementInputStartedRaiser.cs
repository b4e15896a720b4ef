using QuorGames;
using Shoreline.Engine;

/// <summary>
/// Raises a game event each time the shared movement input turns into a push long enough to walk
/// (the movement tutorial hears the first one).
/// </summary>
public sealed class MovementInputStartedRaiser : Component
{
    internal JoystickInputSO? _input;
    internal GameEvent? _inputStarted;

    /// <summary>Pushes shorter than this do not count; match the input provider's threshold.</summary>
    internal float _minInput = 0.1f;

    [NonSerialized] private bool _pushing;

    protected override void OnEnable() => _pushing = IsPushing();

    protected override void Update()
    {
        bool pushing = IsPushing();
        if (pushing && !_pushing) _inputStarted?.Raise();
        _pushing = pushing;
    }

    private bool IsPushing() => _input is not null && _input.HasInput && _input.Direction.Length() >= _minInput;
}
