using System.Runtime.InteropServices;

namespace BauCua.Desktop.OS;

/// <summary>
/// Turns a termination signal (SIGTERM, SIGINT, SIGHUP) into the game's own quit: the frame loop sees it on its
/// next frame and quits as the exit button does, so the stakes in play go back and the store is flushed.
/// A loop asleep at rest is woken for it.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly Action? heard;
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals(Action? heard = null)
    {
        this.heard = heard;
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT), Register(PosixSignal.SIGHUP)];
    }

    /// <summary>Whether a termination signal has come.</summary>
    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The process stays up until the frame loop has quit the game itself.
        context.Cancel = true;
        received = true;
        heard?.Invoke();
    });
}
