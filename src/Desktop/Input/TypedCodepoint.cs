using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>A typed Unicode code point as the one or two UTF-16 characters the game's text uses.</summary>
internal static class TypedCodepoint
{
    /// <summary>Adds the character(s); invalid code points and lone surrogates are dropped. A pair that does not fit whole is dropped too.</summary>
    public static void AddTo(RawInput into, int codepoint)
    {
        if (codepoint is < 0 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF)) return;
        if (codepoint < 0x10000)
        {
            into.AddTypedCharacter((char)codepoint);
            return;
        }
        if (into.TypedCount > RawInput.MaxTypedCharacters - 2) return;
        int v = codepoint - 0x10000;
        into.AddTypedCharacter((char)(0xD800 + (v >> 10)));
        into.AddTypedCharacter((char)(0xDC00 + (v & 0x3FF)));
    }
}
