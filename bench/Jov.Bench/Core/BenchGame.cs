using Jov.Backend;
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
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

    /// <summary>Starts the stored account's password check, as the desktop launch does beside the window's opening.</summary>
    public Task BeginEarlySignIn() => JOVEarlySignIn.Begin(_backend.Accounts, Host.Context.App.PersistentDataPath);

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

    /// <summary>
    /// Signs in as a returning player who has finished the tutorials and opens the main menu on the
    /// lobby, then lets five seconds pass: past the lobby's opening animation and the first saves.
    /// </summary>
    public void OpenLobby()
    {
        var registry = SignInAndLoadRegistry();
        registry.TutorialManager!.SetIsFinishTutorial();
        registry.TutorialManager.SetMainMenuTutorialStep(99);
        Runtime.Scenes.LoadScene(GameScenes.MainMenu);
        Pump(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu);
        Host.Step(60 * 5);
    }

    /// <summary>Runs frames until the condition holds, waiting for backend answers between frames.</summary>
    public void Pump(Func<bool> condition, double timeoutSeconds = 30) =>
        Host.PumpUntil(condition, TimeSpan.FromSeconds(timeoutSeconds));

    public void Dispose()
    {
        _backend.Dispose();
        Host.Dispose();
    }
}
