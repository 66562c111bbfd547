using System.Runtime.InteropServices;
using Crackline.Engine.Hosting;

namespace Crackline;

/// <summary>
/// SIGTERM and SIGINT end the run the way closing the window does: the frame loop quits at its
/// next frame, so everything that saves on quitting (the tracker's counters) still saves.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    private QuitSignals(GameHost host) => _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Request(c, host, "SIGTERM")),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Request(c, host, "SIGINT")),
    ];

    public static QuitSignals Route(GameHost host) => new(host);

    private static void Request(PosixSignalContext context, GameHost host, string name)
    {
        // the process must not die here: the loop has to reach its own quit
        context.Cancel = true;
        host.RequestQuit($"{name} was received");
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
