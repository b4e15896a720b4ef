namespace SaveSystem.Internal;

/// <summary>Puts one database's UTF-8 text into its file, at once or in the background.</summary>
internal interface ISaveFileWriter
{
    void Write(string path, ReadOnlyMemory<byte> utf8);

    /// <summary>
    /// Starts the write off the main thread; the task ends when the file is in place. The caller
    /// leaves <paramref name="utf8"/> untouched until then and takes the task's result once.
    /// </summary>
    ValueTask WriteAsync(string path, ReadOnlyMemory<byte> utf8);
}
