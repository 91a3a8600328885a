using System.Runtime.InteropServices;

namespace Orchavel.Desktop;

/// <summary>Turns the signals that would end the process at once into a request to quit in order.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRequested;

    public QuitSignals() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Request),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Request),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Request),
    ];

    public bool IsRequested => isRequested;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Request(PosixSignalContext signal) => signal.Cancel = isRequested = true;
}
