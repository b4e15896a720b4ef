using System.Text;

namespace Shoreline.Engine;

/// <summary>
/// Writes a file whole or not at all: the text goes to a temporary file in the same folder, is
/// flushed to disk, and then replaces the file in one rename. A crash before the rename leaves the
/// previous file as it was; a failed rename takes its temporary file with it. Every write has a
/// temporary name of its own, so two writers never rename each other's half-written text into place.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    private static int s_sequence;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> (UTF-8, no byte order mark).</summary>
    public static void Write(string path, string text) => Write(path, s_utf8.GetBytes(text));

    /// <summary>Replaces <paramref name="path"/> with the bytes of <paramref name="content"/>.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temp = WriteTemp(path, content);
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The first half of a write: the whole text, flushed, in a fresh temporary file beside <paramref name="path"/>.</summary>
    public static string WriteTemp(string path, string text) => WriteTemp(path, s_utf8.GetBytes(text));

    /// <summary>The first half of a write, for bytes already encoded.</summary>
    public static string WriteTemp(string path, ReadOnlySpan<byte> content)
    {
        var temp = TempPathFor(path);
        try
        {
            // No buffer of its own: the content goes to the file in one write.
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return temp;
    }

    /// <summary>
    /// Deletes temporary files that other processes left in <paramref name="folder"/> when they
    /// stopped between writing and renaming (a crash, a power cut). Only for a folder this process
    /// holds the <see cref="DataFolderLock"/> of, so no other writer is mid-write. Returns how many went.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        int removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + TempSuffix))
            {
                if (!IsLeftover(System.IO.Path.GetFileName(file))) continue;
                File.Delete(file);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What stays is harmless; the next start tries again.
        }
        return removed;
    }

    /// <summary>A name this writer makes ("&lt;file&gt;.&lt;process&gt;-&lt;write&gt;.tmp") from a process other than this one.</summary>
    internal static bool IsLeftover(string name)
    {
        if (!name.EndsWith(TempSuffix, StringComparison.Ordinal)) return false;
        var stem = name.AsSpan(0, name.Length - TempSuffix.Length);
        int dot = stem.LastIndexOf('.');
        if (dot <= 0) return false;
        var tag = stem[(dot + 1)..];
        int dash = tag.IndexOf('-');
        return dash > 0 && int.TryParse(tag[..dash], out int process) && IsDigits(tag[(dash + 1)..])
            && process != Environment.ProcessId;
    }

    private static bool IsDigits(ReadOnlySpan<char> s)
    {
        if (s.IsEmpty) return false;
        foreach (var c in s)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }

    /// <summary>"&lt;path&gt;.&lt;process&gt;-&lt;write&gt;.tmp": unique per process and per write.</summary>
    internal static string TempPathFor(string path) =>
        $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref s_sequence)}{TempSuffix}";

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind it is harmless: nothing reads temporary files.
        }
    }
}
