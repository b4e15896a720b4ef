namespace SaveSystem.Internal;

/// <summary>Puts one database's text into its file, at once or in the background.</summary>
internal interface ISaveFileWriter
{
    void Write(string path, string text);

    /// <summary>Starts the write off the main thread; the task ends when the file is in place.</summary>
    Task WriteAsync(string path, string text);
}
