/*
 * Turns the room's Cleaned and MadeDirty events into the sign's active state, subscribed from
 * Start until OnDestroy.
 */
using Shoreline.Engine;

/// <summary>Shows a sign asking for cleaning while the room is dirty.</summary>
public sealed class ChangingRoom_CleanSign : Component
{
    internal ChangingRoom? _changingRoom;
    internal GameObject? _signObject;

    [NonSerialized] private Action? _hide;
    [NonSerialized] private Action? _show;

    protected override void Start()
    {
        if (_changingRoom is null)
        {
            Log.Error($"{nameof(ChangingRoom_CleanSign)} on '{Name}' has no room to follow.", this);
            return;
        }
        _hide = () => _signObject?.SetActive(false);
        // The sign itself is not touched here: it keeps the state it has until the room raises one
        // of the two events.
        _show = () => _signObject?.SetActive(true);
        _changingRoom.Cleaned += _hide;
        _changingRoom.MadeDirty += _show;
    }

    protected override void OnDestroy()
    {
        if (_changingRoom is null || _hide is null) return;
        _changingRoom.Cleaned -= _hide;
        _changingRoom.MadeDirty -= _show;
    }
}
