using System.Text.Json;

namespace SaveSystem.Internal;

/// <summary>
/// The one JSON setup of the save files: public fields and properties under their declared names,
/// indented, enums as numbers, byte arrays as Base64. Saved text is read back only into the type the
/// caller asks for; no type names are ever read from a file.
/// </summary>
internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
    };

    /// <summary>The writer settings the serializer itself would use for <see cref="Options"/>.</summary>
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = Options.WriteIndented,
        IndentCharacter = Options.IndentCharacter,
        IndentSize = Options.IndentSize,
        NewLine = Options.NewLine,
        Encoder = Options.Encoder,
    };

    /// <summary>The failures a conversion between values and JSON can raise for bad data.</summary>
    public static bool IsConversionFailure(Exception e) =>
        e is JsonException or NotSupportedException or InvalidOperationException or FormatException or ArgumentException;
}
