using System.Text;

namespace Shoreline.Engine;

/// <summary>
/// Claims a data folder for one process: an exclusive lock on "shoreline.lock" inside it, held
/// until disposed (the game holds it for its whole life). A second process on the same folder is
/// refused before it reads or writes anything, so two games never write the same save files. The
/// file stays in place when released; it is the lock, not its presence, that counts, so a crashed
/// game never leaves the folder claimed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "shoreline.lock";

    private FileStream? _stream;

    private DataFolderLock(string path, FileStream stream)
    {
        Path = path;
        _stream = stream;
    }

    /// <summary>Full path of the lock file.</summary>
    public string Path { get; }

    /// <summary>
    /// Claims <paramref name="folder"/> (creating it if needed). False when another process holds it;
    /// then nothing in the folder was changed.
    /// </summary>
    /// <exception cref="IOException">The folder or its lock file cannot be used.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or its lock file cannot be used.</exception>
    public static bool TryAcquire(string folder, out DataFolderLock? held)
    {
        held = null;
        var full = System.IO.Path.GetFullPath(folder);
        var path = System.IO.Path.Combine(full, FileName);
        if (!File.Exists(path)) Directory.CreateDirectory(full);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return false;
        }
        try
        {
            // Who holds it, for a person looking at the folder.
            stream.SetLength(0);
            stream.Write(Encoding.UTF8.GetBytes($"{Environment.ProcessId}{Environment.NewLine}"));
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lock holds without its note.
        }
        held = new DataFolderLock(path, stream);
        return true;
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    /// <summary>The open failed because another handle holds the file's lock (a sharing violation), not for another reason.</summary>
    private static bool IsHeldElsewhere(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        if (OperatingSystem.IsWindows()) return code is 32 or 33; // sharing or lock violation
        return code == (OperatingSystem.IsLinux() ? 11 : 35); // EWOULDBLOCK from the lock call
    }
}
