using Shoreline.Engine.Input;

namespace Shoreline.Engine.UI;

public enum InputContentType
{
    Standard,
    /// <summary>Digits with an optional leading minus.</summary>
    Integer,
    /// <summary>Digits, an optional leading minus and one decimal point.</summary>
    Decimal,
}

/// <summary>
/// A one-line text entry: a click focuses it, typed characters append, Backspace removes the
/// last one, Enter submits and Escape (or a press elsewhere) lets go. While focused the keyboard
/// belongs to it, so typing does not also walk the player.
/// </summary>
public sealed class InputField : Selectable
{
    private const double CaretBlinkSeconds = 0.5;

    private string _value = "";
    private Text? _textComponent;
    private Text? _placeholder;
    private int _characterLimit;
    private InputContentType _contentType = InputContentType.Standard;

    [NonSerialized] private double _focusTime;

    public CallbackList<string> ValueChanged { get; private set; } = new();
    public CallbackList<string> Submitted { get; private set; } = new();

    /// <summary>Raises <see cref="ValueChanged"/> only on a real change.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (string.Equals(value, _value, StringComparison.Ordinal)) return;
            SetValueWithoutNotify(value);
            ValueChanged.Invoke(_value);
        }
    }

    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent.IsAlive() && _textComponent!.CaretOwner == this) _textComponent.CaretOwner = null;
            _textComponent = value;
            ShowValue();
        }
    }

    /// <summary>Shown instead of the text while the field is empty.</summary>
    public Text? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowValue();
        }
    }

    /// <summary>Longest value typing may produce; 0 means no limit.</summary>
    public int CharacterLimit { get => _characterLimit; set => _characterLimit = Math.Max(0, value); }
    public InputContentType ContentType { get => _contentType; set => _contentType = value; }

    public bool IsFocused { get; private set; }

    internal bool CaretShown => IsFocused && (World.Time.UnscaledTime - _focusTime) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;

    public void SetValueWithoutNotify(string value)
    {
        _value = value ?? "";
        ShowValue();
    }

    public void Focus() => World.GetModule<UIModule>().Focus(this);
    public void Unfocus() => World.GetModule<UIModule>().Focus(null);

    internal void SetFocused(bool focused)
    {
        IsFocused = focused;
        _focusTime = World.Time.UnscaledTime;
    }

    internal override void OnClick() => Focus();

    /// <summary>Applies this frame's typing; called by the UI for the focused field only.</summary>
    internal void ReceiveKeyboard()
    {
        var keys = World.GetModule<InputModule>().Keyboard;
        if (keys.WasKeyPressed(Key.Escape))
        {
            Unfocus();
            return;
        }
        var text = _value;
        foreach (var c in keys.TypedCharacters)
            if (Accepts(text, c)) text += c;
        if (keys.WasKeyPressed(Key.Backspace) && text.Length > 0) text = text[..^1];
        Value = text;
        if (keys.WasKeyPressed(Key.Enter))
        {
            Submitted.Invoke(_value);
            Unfocus();
        }
    }

    private bool Accepts(string text, char c)
    {
        if (char.IsControl(c)) return false;
        if (_characterLimit > 0 && text.Length >= _characterLimit) return false;
        return _contentType switch
        {
            InputContentType.Integer => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
            InputContentType.Decimal => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0) || (c == '.' && !text.Contains('.')),
            _ => true,
        };
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) Unfocus();
    }

    private void ShowValue()
    {
        if (_textComponent.IsAlive())
        {
            _textComponent!.Value = _value;
            _textComponent.CaretOwner = this;
        }
        if (_placeholder.IsAlive()) _placeholder!.Enabled = _value.Length == 0;
    }
}
