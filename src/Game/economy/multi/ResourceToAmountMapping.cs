/// <summary>One kind a multi-resource collector asks for: its price, and how often and how soon it is drawn.</summary>
[Serializable]
public sealed class ResourceToAmountMapping
{
    public Resource Resource = null!;
    public int Amount;

    /// <summary>Seconds between draws of this kind.</summary>
    public float CollectInterval = 0.1f;

    /// <summary>Seconds after the payer steps in before this kind is first drawn.</summary>
    public float CollectDelay = 1f;
}
