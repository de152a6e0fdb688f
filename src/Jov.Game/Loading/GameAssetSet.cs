using Jov.Engine.Diagnostics;
using Jov.Engine.Resources;

namespace Jov.Game.Loading;

/// <summary>
/// The icons, sprite libraries, mixer and sound clips of the assets folder, read into a registry of
/// their own. Reading needs no window and no running game, so a launcher reads them on a worker
/// thread while the window opens; <see cref="AddTo"/> then registers them with the game and writes
/// the warnings reading gave, as loading straight into the game would have.
/// </summary>
public sealed class GameAssetSet
{
    private readonly ResourceRegistry _resources = new();
    private readonly List<LogEntry> _entries = new();

    private GameAssetSet()
    {
    }

    /// <summary>Reads the assets under <paramref name="assetsDirectory"/>, on any thread.</summary>
    public static GameAssetSet Read(string assetsDirectory)
    {
        ArgumentNullException.ThrowIfNull(assetsDirectory);
        var set = new GameAssetSet();
        var log = new EngineLog();
        log.Written += set._entries.Add;
        GameAssetLoader.Load(set._resources, log, assetsDirectory);
        GameAudioLoader.Load(set._resources, log, assetsDirectory);
        return set;
    }

    /// <summary>Registers every asset read and writes each warning reading gave to <paramref name="log"/>, in order.</summary>
    public void AddTo(ResourceRegistry resources, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        resources.RegisterAll(_resources);
        foreach (var entry in _entries)
        {
            switch (entry.Level)
            {
                case LogLevel.Exception when entry.Exception is not null:
                    log.Exception(entry.Exception);
                    break;
                case LogLevel.Exception:
                case LogLevel.Error:
                    log.Error(entry.Message);
                    break;
                case LogLevel.Warning:
                    log.Warning(entry.Message);
                    break;
                case LogLevel.Info:
                    log.Info(entry.Message);
                    break;
                default:
                    log.Debug(entry.Message);
                    break;
            }
        }
    }
}
