using System.Runtime.InteropServices;
using Hearthline.Engine.Loop;

namespace Hearthline.Desktop;

/// <summary>
/// Turns SIGINT (Ctrl+C), SIGTERM and SIGHUP into the game's own quit: the host finishes the frame, the quit event
/// runs, the game saves and the process exits normally, instead of the system ending it with the progress unsaved.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile EngineRuntime? runtime;
    private volatile bool received;

    public QuitSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, OnSignal))];
    }

    /// <summary>Whether a quit signal came.</summary>
    public bool Received => received;

    /// <summary>Sends the quit signals to <paramref name="running"/> from now on, and at once when one came before it started.</summary>
    public void Attach(EngineRuntime running)
    {
        runtime = running;
        if (received)
        {
            running.RequestQuit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The default would end the process at once; the frame loop quits instead, on its own thread.
        context.Cancel = true;
        received = true;
        runtime?.RequestQuit();
    }
}
