using SaveSystem.Internal;

namespace Shoreline.Game.Tests.Persistence;

/// <summary>
/// Writes real files, but a background write stays in flight until the test finishes it (or fails it),
/// so tests decide exactly when the disk answers.
/// </summary>
internal sealed class ControlledFileWriter : ISaveFileWriter
{
    private readonly List<(string Path, ReadOnlyMemory<byte> Text, TaskCompletionSource Done)> _inFlight = new();

    public int SyncWrites { get; private set; }
    public int AsyncWrites { get; private set; }
    public int InFlight => _inFlight.Count;

    /// <summary>When set, writes throw this instead of writing.</summary>
    public Exception? Failure { get; set; }

    public void Write(string path, ReadOnlyMemory<byte> text)
    {
        SyncWrites++;
        if (Failure is not null) throw Failure;
        AtomicFileWriter.Instance.Write(path, text);
    }

    public ValueTask WriteAsync(string path, ReadOnlyMemory<byte> text)
    {
        AsyncWrites++;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _inFlight.Add((path, text, done)); // not copied: the connection must leave the bytes alone until the write ends
        // A regression that waits for a write nobody finishes fails the test instead of hanging it.
        Task.Delay(TimeSpan.FromSeconds(10)).ContinueWith(_ => done.TrySetException(new TimeoutException("The test never finished this write.")));
        return new ValueTask(done.Task);
    }

    /// <summary>Lets every write in flight reach the disk (or fail, with <see cref="Failure"/> set).</summary>
    public void FinishAll()
    {
        var writes = _inFlight.ToArray();
        _inFlight.Clear();
        foreach (var (path, text, done) in writes)
        {
            if (Failure is not null)
            {
                done.TrySetException(Failure);
                continue;
            }
            try
            {
                AtomicFileWriter.Instance.Write(path, text);
                done.TrySetResult();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                done.TrySetException(e); // the disk said no: the save sees a failed write
            }
        }
    }
}
