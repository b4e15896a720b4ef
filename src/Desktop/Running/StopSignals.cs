using System.Runtime.InteropServices;

namespace Shoreline.Desktop.Running;

/// <summary>
/// Ctrl+C and SIGTERM as a request to end the run the normal way: the runner leaves its loop at
/// the next frame, the game takes the pause path (which saves), the report is written and the
/// process exits 0. A second signal is left to the system, so a stuck run still dies at once.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly List<PosixSignalRegistration> _registrations = new();

    public CancellationToken Token => _stop.Token;

    /// <summary>Starts listening for Ctrl+C (SIGINT) and SIGTERM.</summary>
    public static StopSignals Listen()
    {
        var signals = new StopSignals();
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGINT, PosixSignal.SIGTERM])
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, c => c.Cancel = signals.Receive()));
            }
            catch (PlatformNotSupportedException)
            {
                // A platform without this signal cannot send it either.
            }
        }
        return signals;
    }

    /// <summary>
    /// What a signal does: the first one asks the run to stop and returns true (the system's own
    /// handling is held back); any later one returns false, and the system ends the process.
    /// </summary>
    public bool Receive()
    {
        lock (_stop)
        {
            if (_stop.IsCancellationRequested) return false;
            _stop.Cancel();
            return true;
        }
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
        _stop.Dispose();
    }
}
