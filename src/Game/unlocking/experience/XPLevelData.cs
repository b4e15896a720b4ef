using Shoreline.Engine;

/// <summary>The experience curve: which resource counts experience, and the cumulative amount each player level needs.</summary>
public sealed class XPLevelData : DataAsset
{
    /// <summary>One player level; entry i of the table is level i + 1.</summary>
    [Serializable]
    public struct LevelData
    {
        public int XpThreshold;

        /// <summary>Reaching this level also opens the next level of the map.</summary>
        public bool IncrementLevel;

        public LevelData(int xpThreshold, bool incrementLevel = false)
        {
            XpThreshold = xpThreshold;
            IncrementLevel = incrementLevel;
        }
    }

    internal Resource? _xpResource;
    internal LevelData[] _levels = [];

    public Resource? XpResource => _xpResource;
    public IReadOnlyList<LevelData> Levels => _levels;
}
