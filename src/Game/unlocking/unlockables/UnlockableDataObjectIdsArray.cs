/// <summary>One AND term of an unlock rule: satisfied once every listed entry is unlocked (never when empty).</summary>
[Serializable]
public sealed class UnlockableDataObjectIdsArray
{
    public string[] UnlockableIds = [];

    public UnlockableDataObjectIdsArray()
    {
    }

    public UnlockableDataObjectIdsArray(params string[] unlockableIds) => UnlockableIds = unlockableIds;
}
