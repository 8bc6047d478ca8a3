using System.Runtime.InteropServices;

namespace Groundwork.Platform.Hosting;

/// <summary>
/// A request from outside to end the run (SIGTERM, SIGINT or SIGHUP): the frame loop finishes its
/// frame and returns as if the window had been closed, so the stores are written and nothing is
/// left half done.
/// </summary>
public sealed class StopRequest : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool requested;

    /// <summary>Whether a stop was asked for; the hosts read it once a frame.</summary>
    public bool Requested => requested;

    /// <summary>Takes over SIGTERM, SIGINT and SIGHUP until disposed.</summary>
    public static StopRequest OnSignals()
    {
        var stop = new StopRequest();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            // A second signal is not held back: a player pressing Ctrl+C twice means it.
            stop.registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = !stop.Requested;
                stop.Request();
            }));
        }

        return stop;
    }

    public void Request() => requested = true;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }
}
