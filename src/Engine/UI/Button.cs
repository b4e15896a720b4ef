namespace Shoreline.Engine.UI;

/// <summary>Raises <see cref="Clicked"/> when a press that began on it is released over it.</summary>
public sealed class Button : Selectable
{
    public CallbackList Clicked { get; private set; } = new();

    internal override void OnClick() => Clicked.Invoke();
}
