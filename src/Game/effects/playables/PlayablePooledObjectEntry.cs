/// <summary>One kind of playable: its id, the template its pool copies, and the pool's sizes.</summary>
[Serializable]
public sealed class PlayablePooledObjectEntry
{
    public string Key = "";
    public PlayablePooledObject? Value;

    /// <summary>Room the pool reserves for idle objects at start.</summary>
    public int StartSize = 4;

    /// <summary>Copies made when the pool is built: as many as usually play at once, so none is made mid-play.</summary>
    public int WarmSize;

    /// <summary>Most idle objects kept; more released at once are destroyed.</summary>
    public int MaxSize = 20;
}
