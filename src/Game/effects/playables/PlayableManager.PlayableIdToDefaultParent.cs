using Shoreline.Engine;

public sealed partial class PlayableManager
{
    /// <summary>The transform under which the copies of one playable id are made.</summary>
    [Serializable]
    public sealed class PlayableIdToDefaultParent
    {
        public string PlayableId = "";
        public Transform? DefaultParent;
    }
}
