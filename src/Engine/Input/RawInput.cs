using System.Numerics;

namespace Shoreline.Engine.Input;

/// <summary>
/// What the platform reports for one frame: contacts that are down now, keys held now and the
/// characters typed since the last sample. The input module clears it before each sample.
/// </summary>
public sealed class RawInput
{
    public const int MaxContacts = 10;
    public const int MaxTypedCharacters = 64;

    private readonly int[] _contactIds = new int[MaxContacts];
    private readonly Vector2[] _contactPositions = new Vector2[MaxContacts];
    private readonly bool[] _keys = new bool[KeyCount.Value];
    private readonly char[] _typed = new char[MaxTypedCharacters];

    public int ContactCount { get; private set; }
    public int TypedCount { get; private set; }

    /// <summary>Where the mouse is, down or not (for hover and debug drawing).</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>A finger that is down, by a stable id. The mouse's primary button counts as one finger.</summary>
    public void AddContact(int id, Vector2 position)
    {
        for (int i = 0; i < ContactCount; i++)
        {
            if (_contactIds[i] != id) continue;
            _contactPositions[i] = position;
            return;
        }
        if (ContactCount == MaxContacts) return;
        _contactIds[ContactCount] = id;
        _contactPositions[ContactCount] = position;
        ContactCount++;
    }

    public void SetKey(Key key, bool down)
    {
        if (key > Key.None && (int)key < _keys.Length) _keys[(int)key] = down;
    }

    public void AddTypedCharacter(char c)
    {
        if (TypedCount < MaxTypedCharacters) _typed[TypedCount++] = c;
    }

    public int ContactId(int index) => _contactIds[index];
    public Vector2 ContactPosition(int index) => _contactPositions[index];
    public bool IsKeyDown(Key key) => key > Key.None && (int)key < _keys.Length && _keys[(int)key];
    public ReadOnlySpan<char> TypedCharacters => _typed.AsSpan(0, TypedCount);

    internal void Clear()
    {
        ContactCount = 0;
        TypedCount = 0;
        Array.Clear(_keys);
    }
}
