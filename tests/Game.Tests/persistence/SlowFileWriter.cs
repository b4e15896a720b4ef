using System.Threading.Tasks.Sources;
using SaveSystem.Internal;

namespace Shoreline.Game.Tests.Persistence;

/// <summary>
/// A writer whose background write is still running when the main thread first asks about it: the
/// first question starts a thread of its own that writes the file a moment later and ends the write.
/// Its write is a value task over a source, as the real writer's is.
/// </summary>
internal sealed class SlowFileWriter : ISaveFileWriter, IValueTaskSource
{
    private ManualResetValueTaskSourceCore<bool> _done = new() { RunContinuationsAsynchronously = true };
    private readonly ManualResetEventSlim _asked = new();
    private string _path = "";
    private ReadOnlyMemory<byte> _text;

    public SlowFileWriter()
    {
        // Made before any measuring starts, so the main thread allocates nothing for it later.
        new Thread(Finish) { IsBackground = true }.Start();
    }

    public void Write(string path, ReadOnlyMemory<byte> text) => AtomicFileWriter.Instance.Write(path, text);

    public ValueTask WriteAsync(string path, ReadOnlyMemory<byte> text)
    {
        _path = path;
        _text = text;
        return new ValueTask(this, _done.Version);
    }

    private void Finish()
    {
        _asked.Wait();
        var spin = new SpinWait();
        for (int i = 0; i < 200; i++) spin.SpinOnce();
        AtomicFileWriter.Instance.Write(_path, _text);
        _done.SetResult(true);
    }

    public ValueTaskSourceStatus GetStatus(short token)
    {
        _asked.Set();
        return _done.GetStatus(token);
    }

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _done.OnCompleted(continuation, state, token, flags);

    public void GetResult(short token) => _done.GetResult(token);
}
