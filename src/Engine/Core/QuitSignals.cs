using System.Runtime.InteropServices;

namespace Engine.Core;

/// <summary>Turns SIGTERM and SIGINT (Ctrl+C) into a quit request, so they leave through the loop's
/// quit path (quit hooks, saves, the host's last lines) like a window close. A second signal while
/// the quit is pending is left to the system, so a stuck run can still be stopped.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals(EngineLoop loop)
    {
        void Quit(PosixSignalContext context)
        {
            if (loop.IsQuitRequested)
                return;
            context.Cancel = true;
            loop.RequestQuit();
        }
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit), PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit)];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
