using System.Runtime.InteropServices;

namespace Vistoran.Desktop.Launching;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly end. A second signal ends the process at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _count;

    public QuitSignals() => _registrations =
    [
        .. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(
            signal => PosixSignalRegistration.Create(signal, context => context.Cancel = Interlocked.Increment(ref _count) == 1)),
    ];

    public bool WasSignalled => Volatile.Read(ref _count) > 0;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());
}
