using System.Text.Json.Serialization;

/// <summary>The saved state of one entry.</summary>
[JsonConverter(typeof(UnlockableObjectSaveDataConverter))]
public record struct UnlockableObjectSaveData(bool Unlocked);
