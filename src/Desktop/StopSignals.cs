using System.Runtime.InteropServices;

namespace Fivefold.Desktop;

/// <summary>Turns Ctrl+C, a closed terminal or a shutdown into an orderly stop. A second Ctrl+C does not wait.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private bool isStopping;

    public StopSignals(Action stop)
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !isStopping || signal != PosixSignal.SIGINT;
            isStopping = true;
            stop();
        }));
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
