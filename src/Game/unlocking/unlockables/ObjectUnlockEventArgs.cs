/// <summary>What the game-wide unlock notification tells: which entry was asked to unlock.</summary>
public sealed class ObjectUnlockEventArgs
{
    public ObjectUnlockEventArgs(string guid, string name, string eventGroupId)
    {
        Guid = guid;
        Name = name;
        EventGroupId = eventGroupId;
    }

    public string Guid { get; }
    public string Name { get; }
    public string EventGroupId { get; }

    public void Deconstruct(out string name, out string guid, out string eventGroupId)
    {
        name = Name;
        guid = Guid;
        eventGroupId = EventGroupId;
    }
}
