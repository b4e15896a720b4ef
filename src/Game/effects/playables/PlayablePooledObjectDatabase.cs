using Shoreline.Engine;

/// <summary>The playables a scene's <see cref="PlayableManager"/> builds pools for, in order.</summary>
public sealed class PlayablePooledObjectDatabase : DataAsset
{
    internal PlayablePooledObjectEntry[] _entries = [];

    public IReadOnlyList<PlayablePooledObjectEntry> Entries => _entries;
}
