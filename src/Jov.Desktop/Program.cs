/*
 * Starts the game: it parses the command line, takes the lock on the data folder, then builds the
 * backend and window host and runs until the host quits. The result is the process exit code,
 * either the game's own or one of the constants below. Slow work (warm-up, early sign-in, reading
 * assets) is started ahead of the window so that it overlaps with opening it. Order matters:
 * nothing that uses the data folder may come before the lock.
 */
using Jov.Desktop;
using Jov.Engine.Application;
using Jov.Engine.Diagnostics;
using Jov.Engine.Raylib.Hosting;
using Jov.Game;
using Jov.Game.Loading;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scenes;

const string Title = "Myth Arena";
const int UsageError = 64;
const int NoWindow = 2;
const int FolderInUse = 3;

// Comes first to give the background threads the longest head start.
StartupWarmup.Begin();

if (!CommandLineParser.TryParse(args, out var command, out var error))
{
    Console.Error.WriteLine($"{error}\n{CommandLineParser.Usage}");
    return UsageError;
}

var version = AppVersion.Of(typeof(CommandLineParser).Assembly);
if (command.ShowHelp)
{
    Console.Out.WriteLine(CommandLineParser.Help);
    return 0;
}
if (command.ShowVersion)
{
    Console.Out.WriteLine($"{Title} {version}");
    return 0;
}

var application = new ApplicationOptions
{
    Version = version,
    Platform = ApplicationOptions.CurrentDesktopPlatform(),
    PersistentDataPath = command.DataDirectory ?? ApplicationOptions.UserDataFolder("myth-arena"),
};
var desktop = new DesktopOptions
{
    Title = Title,
    FontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "Fredoka-Bold.ttf"),
    TextFolder = Path.Combine(AppContext.BaseDirectory, "Content"),
    Frames = command.Frames,
    ScreenshotPath = command.ScreenshotPath,
    FrameLogPath = Environment.GetEnvironmentVariable(DesktopOptions.FrameLogVariable),
};

// Before anything reads or writes the folder: a second game must leave it exactly as it is.
if (!DataFolderLock.TryAcquire(application.PersistentDataPath, out var folderLock, out var lockError, out var inUse))
{
    Console.Error.WriteLine($"{Title}: {lockError}");
    // A folder in use ends with a console line and its own code; one that cannot be used also gets
    // a window.
    return inUse ? FolderInUse : FatalScreen.Show(application, desktop, FolderUnusable(lockError));
}
// Declared outside the try, so the lock outlives the backend and host, and is still held while the
// catch blocks run.
using var heldFolder = folderLock;

try
{
    var console = ConsoleLog.FromEnvironment();
    // The backend's analytics and crash lines are developer traces on the console: shown at debug level only.
    using var backend = GameStartup.CreateEmbeddedBackend(application.PersistentDataPath, echoToConsole: console.Minimum == LogLevel.Debug);
    // The password check of a returning player's sign-in runs while the window opens.
    _ = JOVEarlySignIn.Begin(backend.Accounts, application.PersistentDataPath);
    // The icons, sounds and mixer are read from the assets folder meanwhile too.
    var assets = Task.Run(() => GameAssetSet.Read(GameAssetLoader.AssetsDirectory));
    // Declared after the backend, so it is disposed before it.
    using var host = new DesktopHost(application, desktop);
    using var signals = new QuitSignals(host);
    if (command.CheckProgress)
    {
        ProgressCheck.Install();
    }
    // Subscribed before Install, so entries logged during installation reach the console too.
    host.Context.Log.Written += console.Write;
    // GetResult rethrows the reading task's own exception, not an AggregateException, so the catch
    // filters below can match it.
    GameStartup.Install(host, backend, assets: assets.GetAwaiter().GetResult());
    host.Start(GameScenes.Boot);
    host.Run();
    return host.Context.App.ExitCode;
}
catch (WindowUnavailableException ex)
{
    Console.Error.WriteLine($"{Title}: {ex.Message}");
    return NoWindow;
}
catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"{Title}: {ex.Message}");
    return FatalScreen.Show(application, desktop, FolderUnusable(ex.Message));
}

static string FolderUnusable(string reason) =>
    $"The game cannot use its save folder, so it cannot start: {reason} Nothing was changed. The game will close.";
