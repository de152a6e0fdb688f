using Jov.Backend;
using Jov.Engine.Audio;
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Game.Loading;
using Jov.Game.Scenes;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game;

/// <summary>
/// Wires the game into a host: the backend suite, crash reporting of what the engine log catches,
/// the quit wait for the last cloud saves, and the scenes. The executable and the tests call it
/// once, before the first scene starts.
/// </summary>
public static class GameStartup
{
    /// <summary>Folder of the shipped tuning files, beside the game's assemblies.</summary>
    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Sub-folder of the data folder whose tuning files replace shipped ones of the same name.</summary>
    public const string OVERRIDE_FOLDER = "ContentOverride";

    /// <summary>
    /// Registers <paramref name="backend"/> (or an embedded backend in the host's data folder) and
    /// the scenes, and hooks the engine log and the quit. Returns the backend in use; the caller
    /// disposes it after the host when it is disposable. <paramref name="echoBackendLogs"/> echoes the
    /// embedded backend's crash entries and analytics events to the console. <paramref name="assets"/>
    /// are the shipped assets read ahead (<see cref="GameAssetSet.Read"/>); they are read now when null.
    /// </summary>
    public static IBackendSuite Install(GameHost host, IBackendSuite? backend = null, bool echoBackendLogs = false, GameAssetSet? assets = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var context = host.Context;
        backend ??= CreateEmbeddedBackend(context.App.PersistentDataPath, echoToConsole: echoBackendLogs);
        context.Services.Register(backend);
        JOVNoticeBoard? board = null;
        board = new JOVNoticeBoard(context.Clock, () => NoticeBannerBuilder.Build(board!));
        context.Services.Register(board);
        context.Log.Written += entry => ReportLogEntry(backend, entry);
        // The last seconds of play are in the cloud queue: quitting waits (bounded) for their commit.
        host.AddQuitDeferral(() => JOVManager.Instance?.SaveDBManager?.IsSavingForQuit == true);
        GameScenes.RegisterAll(context.Scenes);
        // Before the templates: the pooled sound template outputs to a group of the mixer.
        (assets ?? GameAssetSet.Read(GameAssetLoader.AssetsDirectory)).AddTo(context.Resources, context.Log);
        // Decoding starts now, beside the boot and loader scenes; the loader waits for the rest.
        foreach (var sprite in context.Resources.LoadAll<Sprite>(GameAssetLoader.ICONS_FOLDER))
        {
            context.Warmup.Enqueue(sprite.Texture);
        }
        foreach (var clip in JOVSoundManager.SoundFolders.SelectMany(folder => context.Resources.LoadAll<AudioClip>(folder)))
        {
            context.Warmup.Enqueue(clip);
        }
        GameAssets.RegisterAll(context.Resources);
        return backend;
    }

    /// <summary>The embedded backend on <paramref name="dataPath"/>, reading the shipped tuning files and their overrides.</summary>
    /// <remarks>With <paramref name="echoToConsole"/>, crash entries and analytics events are also echoed to the console (developer traces).</remarks>
    public static EmbeddedBackend CreateEmbeddedBackend(string dataPath, int passwordHashIterations = BackendOptions.DefaultPasswordHashIterations, bool echoToConsole = false) =>
        new(new BackendOptions
        {
            DataDirectory = dataPath,
            ContentDirectory = ContentDirectory,
            OverrideDirectory = Path.Combine(dataPath, OVERRIDE_FOLDER),
            DebugConsoleLogging = echoToConsole,
            PasswordHashIterations = passwordHashIterations,
        });

    // Faults the engine caught go through the crash manager once it exists, straight to the
    // backend's crash reporting before that.
    private static void ReportLogEntry(IBackendSuite backend, LogEntry entry)
    {
        var crash = JOVManager.Instance?.CrashManager;
        switch (entry.Level)
        {
            case LogLevel.Exception when entry.Exception is not null:
                if (crash is not null)
                {
                    crash.LogException(entry.Exception);
                }
                else
                {
                    backend.Crash.RecordException(entry.Exception);
                }
                break;
            case LogLevel.Exception:
            case LogLevel.Error:
                if (crash is not null)
                {
                    crash.LogException(entry.Message);
                }
                else
                {
                    backend.Crash.Log(entry.Message);
                }
                break;
            case LogLevel.Warning:
                if (crash is not null)
                {
                    crash.Log(entry.Message);
                }
                else
                {
                    backend.Crash.Log(entry.Message);
                }
                break;
        }
    }
}
