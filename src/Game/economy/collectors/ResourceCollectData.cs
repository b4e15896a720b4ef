/// <summary>The saved progress of a collector: what was paid in, and whether its completion was reported.</summary>
[Serializable]
public sealed class ResourceCollectData
{
    public int collectedAmount;
    public bool collectEventInvoked;
}
