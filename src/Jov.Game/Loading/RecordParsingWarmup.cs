using System.Reflection;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Backend.Checks;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Loading;

/// <summary>
/// Reads every shipped tuning record and a new instance of every saved record type once, and throws
/// the results away. The JSON library's first read of a type (its contract, the accessors it
/// generates, the generic collection code) costs far more than the read itself; run on a worker
/// thread while the window opens, that cost is paid before the boot and the game registry read the
/// same types on the main thread. Touches no game state and writes nothing.
/// </summary>
public static class RecordParsingWarmup
{
    private static readonly MethodInfo ReadTuning = typeof(JOVJson).GetMethod(nameof(JOVJson.TryDeserialize))!;
    private static readonly MethodInfo ReadSaved = typeof(JOVTolerantJson).GetMethod(nameof(JOVTolerantJson.Read))!;

    /// <summary>Reads the records; returns how many were read. Whatever cannot be read is skipped: the game reports it where it reads it.</summary>
    public static int Run(string contentDirectory)
    {
        ArgumentNullException.ThrowIfNull(contentDirectory);
        var read = 0;
        var index = ReadTuningFile(typeof(JOVCurrentConfigs), contentDirectory, JOVConfigManager.CURRENT_CONFIGS_KEY, ref read) as JOVCurrentConfigs;
        foreach (var row in index?.CurrentConfigs ?? [])
        {
            if (row?.CurrentConfig is { } key && JOVConfigCatalog.RecordTypes.TryGetValue(row.ConfigType, out var type))
            {
                ReadTuningFile(type, contentDirectory, key, ref read);
            }
        }
        foreach (var (key, type) in JOVConfigCatalog.KeyedRecords)
        {
            ReadTuningFile(type, contentDirectory, key, ref read);
        }
        foreach (var type in SavedRecordTypes())
        {
            if (type.GetConstructor(Type.EmptyTypes) is { } constructor && Try(() => ReadSavedText(type, JOVJson.Serialize(constructor.Invoke(null)))) is not null)
            {
                read++;
            }
        }
        return read;
    }

    /// <summary>Every record type the game saves, on the device or in the cloud.</summary>
    public static IEnumerable<Type> SavedRecordTypes() => typeof(RecordParsingWarmup).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false } && IsSavedRecord(t))
        .OrderBy(t => t.FullName, StringComparer.Ordinal);

    private static bool IsSavedRecord(Type type) =>
        typeof(IJOVSaveData).IsAssignableFrom(type) || typeof(IJOVSaveDBData).IsAssignableFrom(type) || typeof(IJOVSavePublicDBData).IsAssignableFrom(type);

    // As the configuration manager reads a record: parsed, then held to its ranges.
    private static object? ReadTuningFile(Type type, string folder, string key, ref int read)
    {
        var path = Path.Combine(folder, key + ".json");
        object?[] arguments = [null, null, null];
        var record = Try(() =>
        {
            arguments[0] = File.ReadAllText(path);
            ReadTuning.MakeGenericMethod(type).Invoke(null, arguments);
            if (arguments[1] is { } parsed)
            {
                JOVConfigBounds.Apply(parsed, key, new JOVConfigFaults());
            }
            return arguments[1];
        });
        if (record is not null)
        {
            read++;
        }
        return record;
    }

    // As the save managers read a stored record; the record read, or null.
    private static object? ReadSavedText(Type type, string text)
    {
        var result = ReadSaved.MakeGenericMethod(type).Invoke(null, [text])!;
        return result.GetType().GetProperty(nameof(JOVRecordRead<object>.Record))!.GetValue(result);
    }

    private static object? Try(Func<object?> work)
    {
        try
        {
            return work();
        }
        catch (Exception)
        {
            // Only an optimisation: whatever fails here fails again, and is reported, where the game reads it.
            return null;
        }
    }
}
