using System.Runtime.InteropServices;

namespace Quendale.Desktop.Launch;

/// <summary>Turns an interrupt, a termination or a hang-up into an orderly quit. A second one ends the process at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly CancellationTokenSource quit = new();
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals(Action beforeForcedExit)
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, context =>
        {
            if (quit.IsCancellationRequested)
                beforeForcedExit();
            else
                context.Cancel = true;
            quit.Cancel();
        }));
    }

    public CancellationToken Token => quit.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
