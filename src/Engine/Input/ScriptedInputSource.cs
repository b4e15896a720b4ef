using System.Numerics;

namespace Shoreline.Engine.Input;

/// <summary>
/// Input set from code: tests and the bot hold fingers and keys and type text; each sample
/// reports what is held at that moment. A press must be sampled once before its release to count.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly List<(int Id, Vector2 Position)> _contacts = new(RawInput.MaxContacts);
    private readonly bool[] _keys = new bool[KeyCount.Value];
    private readonly Queue<char> _typed = new();

    public Vector2 MousePosition { get; set; }

    /// <summary>Puts finger <paramref name="id"/> down (or moves it, if it is down already).</summary>
    public void Press(Vector2 position, int id = 0) => MoveTo(position, id);

    public void MoveTo(Vector2 position, int id = 0)
    {
        MousePosition = position;
        for (int i = 0; i < _contacts.Count; i++)
        {
            if (_contacts[i].Id != id) continue;
            _contacts[i] = (id, position);
            return;
        }
        _contacts.Add((id, position));
    }

    public void Release(int id = 0)
    {
        for (int i = 0; i < _contacts.Count; i++)
            if (_contacts[i].Id == id) { _contacts.RemoveAt(i); return; }
    }

    public bool IsPressed(int id = 0)
    {
        for (int i = 0; i < _contacts.Count; i++)
            if (_contacts[i].Id == id) return true;
        return false;
    }

    public void HoldKey(Key key) => SetKey(key, true);
    public void ReleaseKey(Key key) => SetKey(key, false);

    public void ReleaseAllKeys() => Array.Clear(_keys);

    /// <summary>Queues characters; they arrive with the next sample.</summary>
    public void Type(string text)
    {
        foreach (var c in text) _typed.Enqueue(c);
    }

    public void Sample(RawInput into)
    {
        into.MousePosition = MousePosition;
        for (int i = 0; i < _contacts.Count; i++) into.AddContact(_contacts[i].Id, _contacts[i].Position);
        for (int k = 1; k < _keys.Length; k++)
            if (_keys[k]) into.SetKey((Key)k, true);
        while (_typed.Count > 0 && into.TypedCount < RawInput.MaxTypedCharacters) into.AddTypedCharacter(_typed.Dequeue());
    }

    private void SetKey(Key key, bool down)
    {
        if (key > Key.None && (int)key < _keys.Length) _keys[(int)key] = down;
    }
}
