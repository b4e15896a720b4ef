/// <summary>The on/off widget a settings item drives; the UI layer's toggle implements it.</summary>
public interface ISettingsToggle
{
    /// <summary>Raised when the player flips the toggle, with its new state.</summary>
    event Action<bool> ValueChanged;

    /// <summary>Shows a state without raising <see cref="ValueChanged"/>.</summary>
    void SetIsOnWithoutNotify(bool isOn);
}
