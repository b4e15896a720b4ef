using System.Threading.Tasks.Sources;
using Shoreline.Engine;

namespace SaveSystem.Internal;

/// <summary>
/// One save file written whole on the thread pool, handed to the main thread as a value task it can
/// poll or wait on. The writes are reused: once the main thread has taken a write's result it goes
/// back for the next save, so the automatic save every second allocates nothing.
/// </summary>
internal sealed class BackgroundFileWrite : IValueTaskSource, IThreadPoolWorkItem
{
    private static readonly Lock s_spareLock = new();
    private static readonly Stack<BackgroundFileWrite> s_spare = new();

    private ManualResetValueTaskSourceCore<bool> _done = new() { RunContinuationsAsynchronously = true };
    private string _path = "";
    private ReadOnlyMemory<byte> _text;

    private BackgroundFileWrite()
    {
    }

    /// <summary>Starts replacing <paramref name="path"/> with <paramref name="utf8"/>; the caller leaves the bytes alone until the task has ended.</summary>
    public static ValueTask Start(string path, ReadOnlyMemory<byte> utf8)
    {
        BackgroundFileWrite write;
        lock (s_spareLock) write = s_spare.Count > 0 ? s_spare.Pop() : new BackgroundFileWrite();
        write._path = path;
        write._text = utf8;
        var task = new ValueTask(write, write._done.Version);
        ThreadPool.UnsafeQueueUserWorkItem(write, preferLocal: false);
        return task;
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            AtomicFile.Write(_path, _text.Span);
        }
        catch (Exception e)
        {
            _done.SetException(e);
            return;
        }
        _done.SetResult(true);
    }

    public ValueTaskSourceStatus GetStatus(short token) => _done.GetStatus(token);

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _done.OnCompleted(continuation, state, token, flags);

    public void GetResult(short token)
    {
        try
        {
            _done.GetResult(token);
        }
        finally
        {
            _path = "";
            _text = default;
            _done.Reset();
            lock (s_spareLock) s_spare.Push(this);
        }
    }
}
