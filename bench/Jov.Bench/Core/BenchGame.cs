using System.Diagnostics;
using Jov.Backend;
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Bench.Core;

/// <summary>
/// The game on a headless host with the real embedded backend in a given data folder. Backend
/// answers arrive on worker threads, so frames are pumped only as fast as answers come in.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    private readonly EmbeddedBackend _backend;

    public BenchGame(string dataPath)
    {
        Host = new HeadlessHost(new HeadlessOptions { DataPath = dataPath, RethrowExceptions = false });
        _backend = new EmbeddedBackend(new BackendOptions
        {
            DataDirectory = dataPath,
            ContentDirectory = GameStartup.ContentDirectory,
            OverrideDirectory = Path.Combine(dataPath, GameStartup.OVERRIDE_FOLDER),
        });
        GameStartup.Install(Host, _backend);
    }

    public HeadlessHost Host { get; }

    /// <summary>Boots the core and signs in; true when the sign-in chain reported success.</summary>
    public bool StartAndSignIn()
    {
        var manager = new JOVManager();
        var coreReady = false;
        manager.LoadManager(() => coreReady = true);
        Pump(() => coreReady);
        bool? signedIn = null;
        manager.LoadAuthManager(ok => signedIn = ok);
        Pump(() => signedIn is not null);
        return signedIn == true;
    }

    /// <summary>Signs in (throwing when that fails) and builds the whole game registry.</summary>
    public JOVGamelogic SignInAndLoadRegistry()
    {
        if (!StartAndSignIn())
        {
            throw new InvalidOperationException("Sign-in failed.");
        }
        var registry = new JOVGamelogic();
        var ready = false;
        registry.LoadManager(() => ready = true);
        Pump(() => ready);
        return registry;
    }

    /// <summary>Runs frames until the condition holds, waiting for backend answers between frames.</summary>
    public void Pump(Func<bool> condition, double timeoutSeconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > timeoutSeconds)
            {
                throw new TimeoutException("The game did not get there in time.");
            }
            Host.Step();
            // Keep the virtual clock from racing far ahead while a worker thread is busy, by a short
            // busy wait: SpinWait.SpinOnce would sleep after a few spins, and the figure would measure sleep.
            var waitedFrom = clock.Elapsed.TotalMilliseconds;
            while (!condition() && Runtime.Dispatcher.Pending == 0 && clock.Elapsed.TotalMilliseconds - waitedFrom < MaxWaitPerFrameMilliseconds)
            {
                Thread.SpinWait(SpinIterations);
            }
        }
    }

    // Long enough for a worker's answer to land most frames, short against a frame's own work.
    private const double MaxWaitPerFrameMilliseconds = 0.2;
    private const int SpinIterations = 64;

    public void Dispose()
    {
        _backend.Dispose();
        Host.Dispose();
    }
}
