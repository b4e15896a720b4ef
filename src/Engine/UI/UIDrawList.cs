namespace Shoreline.Engine.UI;

/// <summary>
/// The frame's UI as paint commands in back-to-front order. Rebuilt in place each frame: the
/// backing array only grows when a frame needs more commands than any before it.
/// </summary>
public sealed class UIDrawList
{
    private UIDrawCommand[] _commands = new UIDrawCommand[64];

    public int Count { get; private set; }
    public int Capacity => _commands.Length;
    public ReadOnlySpan<UIDrawCommand> Commands => _commands.AsSpan(0, Count);
    public ref readonly UIDrawCommand this[int index] => ref _commands.AsSpan(0, Count)[index];

    internal void Clear()
    {
        // Drop references so destroyed graphics and old strings can be collected.
        Array.Clear(_commands, 0, Count);
        Count = 0;
    }

    internal ref UIDrawCommand Append(UIDrawKind kind, ScreenRect rect, Color color, UIGraphic? source)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var cmd = ref _commands[Count++];
        cmd = default;
        cmd.Kind = kind;
        cmd.Rect = rect;
        cmd.Color = color;
        cmd.Source = source;
        cmd.FillAmount = 1;
        return ref cmd;
    }
}
