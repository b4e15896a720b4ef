using Shoreline.Engine;

namespace SaveSystem.Internal;

/// <summary>Writes save files whole or not at all, through the engine's <see cref="AtomicFile"/>.</summary>
internal sealed class AtomicFileWriter : ISaveFileWriter
{
    public const string TempSuffix = AtomicFile.TempSuffix;

    public static readonly AtomicFileWriter Instance = new();

    public void Write(string path, ReadOnlyMemory<byte> utf8) => AtomicFile.Write(path, utf8.Span);

    public ValueTask WriteAsync(string path, ReadOnlyMemory<byte> utf8) => BackgroundFileWrite.Start(path, utf8);

    /// <summary>The first half of a write: the whole text, flushed, in a temporary file beside <paramref name="path"/>.</summary>
    internal static string WriteTemp(string path, string text) => AtomicFile.WriteTemp(path, text);
}
