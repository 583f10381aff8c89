using System.Runtime.InteropServices;

namespace Zentor.Desktop.Startup;

/// <summary>Turns Ctrl+C and the system's requests to end into a flag, so that the game can save and quit in order.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public QuitSignals() =>
        _registrations = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, Receive)
        );

    public bool Received => _received;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Receive(PosixSignalContext context) => context.Cancel = _received = true;
}
