using System.Text;

namespace SaveSystem.Internal;

/// <summary>
/// Writes a file whole or not at all: the text goes to a temporary file in the same folder, is
/// flushed to disk, and then replaces the file in one rename. A crash before the rename leaves the
/// previous file as it was.
/// </summary>
internal sealed class AtomicFileWriter : ISaveFileWriter
{
    public const string TempSuffix = ".tmp";

    public static readonly AtomicFileWriter Instance = new();

    public void Write(string path, string text)
    {
        var temp = WriteTemp(path, text);
        File.Move(temp, path, overwrite: true);
    }

    public Task WriteAsync(string path, string text) => Task.Run(() => Write(path, text));

    /// <summary>The first half of a write: the whole text, flushed, in the temporary file beside <paramref name="path"/>.</summary>
    internal static string WriteTemp(string path, string text)
    {
        var temp = path + TempSuffix;
        var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
        try
        {
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return temp;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half-written temporary file is harmless: the next write replaces it.
        }
    }
}
