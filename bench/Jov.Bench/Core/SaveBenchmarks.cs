using System.Reflection;
using BenchmarkDotNet.Attributes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Bench.Core;

/// <summary>
/// Saving the player's state: one cloud commit carrying a record of every cloud record type, and a
/// local save and load of every device record type, on the real embedded backend.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _folder = null!;
    private BenchGame _game = null!;
    private IJOVSaveDBData[] _cloudRecords = [];
    private IJOVSavePublicDBData[] _publicRecords = [];
    private IJOVSaveData[] _localRecords = [];
    private MethodInfo[] _loads = [];

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "jov-bench-save-" + Guid.NewGuid().ToString("N"));
        _game = new BenchGame(_folder);
        if (!_game.StartAndSignIn())
        {
            throw new InvalidOperationException("Sign-in failed.");
        }
        _cloudRecords = Instances<IJOVSaveDBData>();
        _publicRecords = Instances<IJOVSavePublicDBData>();
        // The account record lives in protected storage, not in a local save file.
        _localRecords = Instances<IJOVSaveData>().Where(r => r is not JOVAuthData).ToArray();
        var load = typeof(JOVSaveManager).GetMethod(nameof(JOVSaveManager.Load))!;
        _loads = _localRecords.Select(r => load.MakeGenericMethod(r.GetType())).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Queue every cloud record once and commit them: one update per node, waited for.</summary>
    [Benchmark]
    public void CommitEveryRecordType()
    {
        var cloud = JOVManager.Instance!.SaveDBManager!;
        foreach (var record in _cloudRecords)
        {
            cloud.QueueSaveUserDataDB(record);
        }
        foreach (var record in _publicRecords)
        {
            cloud.QueueSaveLeaderBoardDB(record);
        }
        cloud.CommitPendingSaves();
        _game.Pump(() => !cloud.IsUpdating);
    }

    /// <summary>Write every local record to its file and read it back.</summary>
    [Benchmark]
    public int SaveAndLoadLocalRecords()
    {
        var saves = JOVManager.Instance!.SaveManager!;
        var loaded = 0;
        for (var i = 0; i < _localRecords.Length; i++)
        {
            saves.Save(_localRecords[i]);
            Action<object?> count = r => loaded += r is null ? 0 : 1;
            _loads[i].Invoke(saves, [count]);
        }
        return loaded;
    }

    private static T[] Instances<T>() => typeof(JOVManager).Assembly.GetTypes()
        .Where(t => typeof(T).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false } && t.GetConstructor(Type.EmptyTypes) is not null)
        .Select(t => (T)Activator.CreateInstance(t)!)
        .ToArray();
}
