using System.Runtime.InteropServices;
using Jov.Engine.Hosting;

namespace Jov.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the game as closing its window does: the quit is asked for on the
/// main thread, the pending saves are committed within the quit's grace time, and the process then
/// exits normally. Without this the runtime would end the process at once and lose them.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();

    /// <summary>Routes the signals to <paramref name="host"/> until disposed.</summary>
    public QuitSignals(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    host.Context.Dispatcher.Post(host.RequestQuit);
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // SIGHUP has no meaning on some platforms; the others still count.
            }
        }
    }

    /// <summary>Gives the signals back to the runtime's default handling.</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }
}
