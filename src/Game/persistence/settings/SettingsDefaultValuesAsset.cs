using Shoreline.Engine;

/// <summary>Every setting of the game, listed once, with its value on a new game.</summary>
public sealed class SettingsDefaultValuesAsset : DataAsset
{
    public StringToBoolMapping[] Booleans = [];
}

/// <summary>One setting key and its default.</summary>
[Serializable]
public sealed class StringToBoolMapping
{
    public string Key = "";
    public bool Value;

    public StringToBoolMapping() { }

    public StringToBoolMapping(string key, bool value)
    {
        Key = key;
        Value = value;
    }
}
