using Shoreline.Engine;

/// <summary>How fast a storage takes items in from the characters standing in its zone.</summary>
public sealed class ItemStorageConfigSO : DataAsset
{
    internal float _receiveInterval = 0.25f;

    /// <summary>Seconds of presence between two items taken in.</summary>
    public float ReceiveInterval => _receiveInterval;
}
