using System.Threading.Tasks.Sources;
using Shoreline.Engine;

namespace SaveSystem.Internal;

/// <summary>
/// One save file written whole off the main thread, handed to the main thread as a value task it can
/// poll or wait on. The writes are reused: once the main thread has taken a write's result it goes
/// back for the next save, so the automatic save every second allocates nothing. They run one after
/// another on a writer thread of their own, started with the first: the thread pool would create
/// its threads on the main thread whenever it runs short, which a save must not depend on.
/// </summary>
internal sealed class BackgroundFileWrite : IValueTaskSource
{
    private static readonly object s_lock = new();
    private static readonly Stack<BackgroundFileWrite> s_spare = new();
    private static readonly Queue<BackgroundFileWrite> s_queued = new();
    private static Thread? s_writer;

    private ManualResetValueTaskSourceCore<bool> _done = new() { RunContinuationsAsynchronously = true };
    private string _path = "";
    private ReadOnlyMemory<byte> _text;

    private BackgroundFileWrite()
    {
    }

    /// <summary>Starts replacing <paramref name="path"/> with <paramref name="utf8"/>; the caller leaves the bytes alone until the task has ended.</summary>
    public static ValueTask Start(string path, ReadOnlyMemory<byte> utf8)
    {
        lock (s_lock)
        {
            var write = s_spare.Count > 0 ? s_spare.Pop() : new BackgroundFileWrite();
            write._path = path;
            write._text = utf8;
            var task = new ValueTask(write, write._done.Version);
            s_queued.Enqueue(write);
            if (s_writer is null)
            {
                s_writer = new Thread(WriteQueued) { IsBackground = true, Name = "Save writer" };
                s_writer.Start();
            }
            Monitor.Pulse(s_lock);
            return task;
        }
    }

    private static void WriteQueued()
    {
        while (true)
        {
            BackgroundFileWrite next;
            lock (s_lock)
            {
                while (s_queued.Count == 0) Monitor.Wait(s_lock);
                next = s_queued.Dequeue();
            }
            next.Write();
        }
    }

    private void Write()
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
            lock (s_lock) s_spare.Push(this);
        }
    }
}
