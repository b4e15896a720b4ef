namespace Shoreline.Engine;

/// <summary>The persistent data folder. Without a path, files live in memory only (tests, tools).</summary>
public sealed class DataFolder
{
    public DataFolder(string? path)
    {
        if (path is not null)
        {
            Path = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(Path);
        }
    }

    /// <summary>Absolute folder path, or null for an in-memory world.</summary>
    public string? Path { get; }

    public bool IsPersistent => Path is not null;

    /// <summary>Full path of a file in the folder. Names are plain file names: no folders, no "..".</summary>
    public string FilePath(string fileName)
    {
        if (Path is null) throw new InvalidOperationException("This world has no data folder.");
        if (string.IsNullOrWhiteSpace(fileName) || fileName.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0
            || fileName is "." or ".." || fileName.Contains('/') || fileName.Contains('\\'))
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }
}
