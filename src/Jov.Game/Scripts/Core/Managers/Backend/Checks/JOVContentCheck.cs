using System.Reflection;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Scripts.Core.Managers.Backend.Checks;

/// <summary>
/// Reads every record the index names as its record type and lists every fault at once: a record
/// that is missing or does not parse, keys the JSON lacks, values out of range and references
/// between records that point nowhere.
/// </summary>
public static class JOVContentCheck
{
    /// <summary>Checks the tuning that <paramref name="read"/> answers by key (null when there is no such record).</summary>
    public static JOVConfigFaults Run(Func<string, string?> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var faults = new JOVConfigFaults();
        var records = new Dictionary<Type, object>();
        var index = Read<JOVCurrentConfigs>(read, JOVConfigManager.CURRENT_CONFIGS_KEY, faults);
        var named = new HashSet<JOVConfigType>();
        var rows = index?.CurrentConfigs ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var where = $"{JOVConfigManager.CURRENT_CONFIGS_KEY}.CurrentConfigs[{i}]";
            if (!named.Add(row.ConfigType))
            {
                faults.Add($"{where}.ConfigType", $"{row.ConfigType} is named more than once");
                continue;
            }
            if (!JOVConfigCatalog.RecordTypes.TryGetValue(row.ConfigType, out var type))
            {
                faults.Add($"{where}.ConfigType", $"{(int)row.ConfigType} is no kind the game reads");
                continue;
            }
            if (string.IsNullOrWhiteSpace(row.CurrentConfig))
            {
                faults.Add($"{where}.CurrentConfig", "no record key");
                continue;
            }
            if (Read(type, read, row.CurrentConfig, faults) is { } record)
            {
                records[type] = record;
            }
        }
        if (index is not null)
        {
            foreach (var kind in JOVConfigCatalog.RecordTypes.Keys.Where(k => !named.Contains(k)))
            {
                faults.Add($"{JOVConfigManager.CURRENT_CONFIGS_KEY}.CurrentConfigs", $"no row for {kind}");
            }
        }
        foreach (var (key, type) in JOVConfigCatalog.KeyedRecords)
        {
            if (Read(type, read, key, faults) is { } record)
            {
                records[type] = record;
            }
        }
        JOVConfigCrossCheck.Check(records, faults);
        return faults;
    }

    private static readonly MethodInfo TryDeserialize = typeof(JOVJson).GetMethod(nameof(JOVJson.TryDeserialize))!;

    private static T? Read<T>(Func<string, string?> read, string key, JOVConfigFaults faults) where T : class =>
        Read(typeof(T), read, key, faults) as T;

    private static object? Read(Type type, Func<string, string?> read, string key, JOVConfigFaults faults)
    {
        var text = read(key);
        if (string.IsNullOrWhiteSpace(text))
        {
            faults.Add(key, "the record is missing");
            return null;
        }
        JToken token;
        try
        {
            token = JToken.Parse(text);
        }
        catch (JsonException ex)
        {
            faults.Add(key, $"is not JSON ({ex.Message})");
            return null;
        }
        // The game's own reader, so the check accepts and refuses exactly what the game does.
        var arguments = new object?[] { text, null, null };
        var parsed = (bool)TryDeserialize.MakeGenericMethod(type).Invoke(null, arguments)!;
        var record = arguments[1];
        if (!parsed)
        {
            faults.Add(key, $"does not parse as {type.Name} ({arguments[2]})");
            return null;
        }
        if (record is null)
        {
            faults.Add(key, "the record is null");
            return null;
        }
        JOVConfigKeyCheck.Check(type, token, key, faults);
        JOVConfigBounds.Apply(record, key, faults);
        return record;
    }
}
