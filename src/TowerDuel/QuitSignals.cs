using System.Runtime.InteropServices;
using Platform;

namespace TowerDuel;

/// <summary>
/// Ctrl+C and a polite kill end the game the way its exit button does: after the frame, with progress
/// saved, and then with the conventional exit code. A second signal means the first did not get through
/// (a frame that hangs): the process ends at once. Saves are atomic, so that loses nothing already saved.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;
    private int _received;

    public QuitSignals(Engine engine)
    {
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Received(context, engine, ExitCodes.Interrupted));
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Received(context, engine, ExitCodes.Terminated));
    }

    /// <summary>The exit code the first signal asks for, or null when none came.</summary>
    public int? ExitCode { get; private set; }

    private void Received(PosixSignalContext context, Engine engine, int exitCode)
    {
        context.Cancel = true;
        if (Interlocked.Increment(ref _received) > 1) Environment.Exit(ExitCode ?? exitCode);
        ExitCode = exitCode;
        engine.Application.Quit();
    }

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
    }
}
