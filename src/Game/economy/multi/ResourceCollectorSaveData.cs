/// <summary>The saved progress of a multi-resource collector: what was paid of each kind, in the order of its kinds.</summary>
[Serializable]
public sealed class ResourceCollectorSaveData
{
    public int[] CollectedAmounts = [];
}
