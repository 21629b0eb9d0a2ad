using System.Runtime.InteropServices;

namespace Sorvel.Desktop;

/// <summary>Turns Ctrl+C, a kill and a closed terminal into a wish to quit, so that pending saves reach the disk.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool wasReceived;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    public bool WasReceived => wasReceived;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext signal)
    {
        // A second Ctrl+C is let through: it has to be able to end a game that hangs.
        signal.Cancel = !(wasReceived && signal.Signal == PosixSignal.SIGINT);
        wasReceived = true;
    }
}
