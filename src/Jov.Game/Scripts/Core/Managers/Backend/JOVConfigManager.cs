using Jov.Backend.Config;
using Jov.Game.Scripts.Core.Managers.Backend.Checks;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Remote configuration: fetches and activates the values once at start-up, reads the index record
/// "current_configs_2" and hands tuning records to whoever asks by kind or by key. Every request is
/// answered exactly once, before the call returns, with a record or with none; a value out of its
/// range is reported and replaced by its default first.
/// </summary>
public sealed class JOVConfigManager
{
    /// <summary>Key of the index record.</summary>
    public const string CURRENT_CONFIGS_KEY = "current_configs_2";

    private readonly IRemoteConfig _remoteConfig;
    private JOVCurrentConfigs? _config;

    /// <summary>Starts the fetch sequence; <paramref name="onComplete"/> runs once the index has been read or found missing.</summary>
    public JOVConfigManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _remoteConfig = JOVBackend.Suite.RemoteConfig;
        // Each step waits for the one before, whatever its outcome: a failed fetch or activation
        // leaves whatever values were active before (none on a first run without network).
        JOVBackend.OnMainThread(_remoteConfig.SetDefaultsAsync(new Dictionary<string, string>()), _ =>
            JOVBackend.OnMainThread(_remoteConfig.FetchAsync(), _ =>
                JOVBackend.OnMainThread(_remoteConfig.ActivateAsync(), _ =>
                {
                    GetConfigAsync<JOVCurrentConfigs>(CURRENT_CONFIGS_KEY, index => _config = index);
                    onComplete();
                })));
    }

    /// <summary>True once an index record was read.</summary>
    public bool HasIndex => _config is not null;

    /// <summary>The key of a kind's record, or null (reported) when the index has no row for it.</summary>
    public string? GetConfigName(JOVConfigType configType)
    {
        var rows = _config?.CurrentConfigs;
        if (rows is not null)
        {
            foreach (var row in rows)
            {
                if (row is not null && row.ConfigType == configType)
                {
                    return row.CurrentConfig;
                }
            }
        }
        Crash?.LogException($"No config found for type: {configType}");
        return null;
    }

    /// <summary>Answers with the record of a kind parsed as <typeparamref name="T"/>, or with none.</summary>
    public void GetConfigAsync<T>(JOVConfigType configType, Action<T?> onComplete) where T : class
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var key = GetConfigName(configType);
        if (string.IsNullOrEmpty(key))
        {
            onComplete(null);
            return;
        }
        GetConfigAsync(key, onComplete);
    }

    /// <summary>Answers with the record stored under <paramref name="configID"/> parsed as <typeparamref name="T"/>, or with none.</summary>
    public void GetConfigAsync<T>(string configID, Action<T?> onComplete) where T : class
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var text = _remoteConfig.GetString(configID);
        if (string.IsNullOrEmpty(text))
        {
            Crash?.LogException($"Config with ID '{configID}' not found or is null.");
            onComplete(null);
            return;
        }
        if (!JOVJson.TryDeserialize<T>(text, out var record, out var error))
        {
            Crash?.LogException($"[RemoteConfig] Failed to deserialize {configID}");
            Crash?.Log($"[RemoteConfig] {configID}: {error}");
            onComplete(null);
            return;
        }
        if (record is null)
        {
            // The text "null" parses to nothing.
            Crash?.LogException($"Config with ID '{configID}' not found or is null.");
        }
        else
        {
            var faults = new JOVConfigFaults();
            JOVConfigBounds.Apply(record, configID, faults);
            foreach (var fault in faults.Lines)
            {
                Crash?.LogException($"{fault}. Fix it!");
            }
        }
        onComplete(record);
    }

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
