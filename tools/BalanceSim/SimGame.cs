using Jov.Backend;
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Tools.BalanceSim;

/// <summary>
/// The game on a headless host with the embedded backend in a throw-away data folder: a new player,
/// signed in, with the whole game registry loaded. The engine host is process-wide, so one process
/// holds one of these at a time.
/// </summary>
public sealed class SimGame : IDisposable
{
    private readonly EmbeddedBackend _backend;
    private readonly string _folder;

    private SimGame(string folder, string contentDirectory, int seed)
    {
        _folder = folder;
        Host = new HeadlessHost(new HeadlessOptions { DataPath = folder, RethrowExceptions = false });
        Runtime.Random.InitState(seed);
        _backend = new EmbeddedBackend(new BackendOptions
        {
            DataDirectory = folder,
            ContentDirectory = contentDirectory,
            OverrideDirectory = Path.Combine(folder, GameStartup.OVERRIDE_FOLDER),
            // A throw-away account: hashing strength buys nothing here.
            PasswordHashIterations = 10,
        });
        GameStartup.Install(Host, _backend);
    }

    public HeadlessHost Host { get; }

    public JOVGamelogic Game => JOVGamelogic.Instance ?? throw new InvalidOperationException("The game registry is not loaded.");

    /// <summary>Boots a new player on <paramref name="contentDirectory"/>'s tuning, with the process-wide random seeded.</summary>
    public static SimGame Start(string contentDirectory, int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "jov-balance-" + Guid.NewGuid().ToString("N"));
        var game = new SimGame(folder, contentDirectory, seed);
        try
        {
            var manager = new JOVManager();
            var coreReady = false;
            manager.LoadManager(() => coreReady = true);
            game.Pump(() => coreReady);
            bool? signedIn = null;
            manager.LoadAuthManager(ok => signedIn = ok);
            game.Pump(() => signedIn is not null);
            if (signedIn != true)
            {
                throw new InvalidOperationException("The simulated player could not sign in.");
            }
            var registry = new JOVGamelogic();
            var ready = false;
            registry.LoadManager(() => ready = true);
            game.Pump(() => ready);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Runs frames until the condition holds; between frames waits briefly for backend answers so the virtual clock does not race ahead of them.</summary>
    public void Pump(Func<bool> condition, double timeoutSeconds = 60) =>
        Host.PumpUntil(condition, TimeSpan.FromSeconds(timeoutSeconds));

    public void Dispose()
    {
        _backend.Dispose();
        Host.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A late backend write can hold a file for a moment; the temp folder is cleaned by the system.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
