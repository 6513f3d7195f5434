using System.Runtime.InteropServices;

namespace Quorvel.Desktop;

/// <summary>Turns Ctrl-C, SIGTERM and a closed terminal into a request, so that the game quits in order between frames.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        _registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool Received => Count > 0;

    /// <summary>How many quit signals have come.</summary>
    public int Count => Volatile.Read(ref _received);

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Interlocked.Increment(ref _received);
    }
}
