namespace Shoreline.Engine.UI;

/// <summary>An on/off switch: a click flips it; <see cref="Graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private UIGraphic? _graphic;

    public CallbackList<bool> ValueChanged { get; private set; } = new();

    /// <summary>Raises <see cref="ValueChanged"/> only on a real change.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged.Invoke(value);
        }
    }

    public UIGraphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>Sets the state and its look without raising <see cref="ValueChanged"/> (for loading saved values).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    internal override void OnClick() => IsOn = !_isOn;

    protected internal override void Awake()
    {
        base.Awake();
        ShowState();
    }

    private void ShowState()
    {
        if (_graphic.IsAlive()) _graphic!.Enabled = _isOn;
    }
}
