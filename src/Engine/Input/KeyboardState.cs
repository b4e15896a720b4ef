namespace Shoreline.Engine.Input;

/// <summary>Keys held now and last frame, so presses and releases are edges; plus this frame's typed text.</summary>
public sealed class KeyboardState
{
    private bool[] _now = new bool[KeyCount.Value];
    private bool[] _before = new bool[KeyCount.Value];
    private readonly char[] _typed = new char[RawInput.MaxTypedCharacters];
    private int _typedCount;

    public bool IsKeyDown(Key key) => InRange(key) && _now[(int)key];
    public bool WasKeyPressed(Key key) => InRange(key) && _now[(int)key] && !_before[(int)key];
    public bool WasKeyReleased(Key key) => InRange(key) && !_now[(int)key] && _before[(int)key];

    /// <summary>Characters typed since the last frame, in order.</summary>
    public ReadOnlySpan<char> TypedCharacters => _typed.AsSpan(0, _typedCount);

    internal void Update(RawInput raw)
    {
        (_before, _now) = (_now, _before);
        for (int k = 0; k < _now.Length; k++) _now[k] = raw.IsKeyDown((Key)k);
        var typed = raw.TypedCharacters;
        typed.CopyTo(_typed);
        _typedCount = typed.Length;
    }

    internal void Clear()
    {
        Array.Clear(_now);
        Array.Clear(_before);
        _typedCount = 0;
    }

    private static bool InRange(Key key) => key > Key.None && (int)key < KeyCount.Value;
}
