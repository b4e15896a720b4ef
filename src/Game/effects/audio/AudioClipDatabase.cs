using Shoreline.Engine;

/// <summary>Every sound the game plays by id.</summary>
public sealed class AudioClipDatabase : DataAsset
{
    internal AudioClipData[] _entries = [];

    public IReadOnlyList<AudioClipData> Entries => _entries;
}
