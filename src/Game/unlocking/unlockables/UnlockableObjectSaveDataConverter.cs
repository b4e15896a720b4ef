using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Writes an entry's saved state as the plain object the serializer would make of it, {"Unlocked": true},
/// without boxing it: the unlock table is written with every save. Reads it back as the serializer
/// would: members matched by exact name, unknown ones skipped, anything but an object refused.
/// </summary>
internal sealed class UnlockableObjectSaveDataConverter : JsonConverter<UnlockableObjectSaveData>
{
    private static readonly JsonEncodedText UnlockedName = JsonEncodedText.Encode(nameof(UnlockableObjectSaveData.Unlocked));

    public override UnlockableObjectSaveData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"An unlock entry's state must be an object, not {reader.TokenType}.");
        var data = default(UnlockableObjectSaveData);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            bool unlocked = reader.ValueTextEquals(UnlockedName.EncodedUtf8Bytes);
            reader.Read();
            if (!unlocked)
            {
                reader.Skip();
                continue;
            }
            data.Unlocked = reader.TokenType switch
            {
                JsonTokenType.True => true,
                JsonTokenType.False => false,
                _ => throw new JsonException($"An unlock entry's \"{UnlockedName}\" must be true or false, not {reader.TokenType}."),
            };
        }
        return data;
    }

    public override void Write(Utf8JsonWriter writer, UnlockableObjectSaveData value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteBoolean(UnlockedName, value.Unlocked);
        writer.WriteEndObject();
    }
}
