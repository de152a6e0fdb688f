using Jov.Backend.Crash;
using Jov.Backend.Storage;

namespace Jov.Backend.Config;

/// <summary>
/// Remote configuration read from the shipped tuning files and the override folder. Defaults live in
/// memory only; activated values live in the backend file and are loaded on first use.
/// </summary>
internal sealed class EmbeddedRemoteConfig : IRemoteConfig
{
    private readonly object _gate = new();
    private readonly ContentFolderReader _reader;
    private readonly ActiveConfigStore _activeStore;
    private readonly ICrashReporter _crash;
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string>? _active;

    public EmbeddedRemoteConfig(ContentFolderReader reader, ActiveConfigStore activeStore, ICrashReporter crash)
    {
        _reader = reader;
        _activeStore = activeStore;
        _crash = crash;
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var copy = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
        lock (_gate)
        {
            _defaults = copy;
        }

        return Task.CompletedTask;
    }

    public Task<ConfigFetchResult> FetchAsync() => Task.Run(() =>
    {
        var (values, error) = _reader.Read();
        if (values == null)
        {
            _crash.Log("Remote config fetch failed: " + error);
            return ConfigFetchResult.Failure(error!);
        }

        lock (_gate)
        {
            _fetched = values;
        }

        return ConfigFetchResult.Success();
    });

    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (_gate)
        {
            if (_fetched == null)
            {
                return false;
            }

            var active = LoadActive();
            if (active != null && SameValues(active, _fetched))
            {
                _fetched = null;
                return false;
            }

            try
            {
                _activeStore.ReplaceAll(_fetched);
            }
            catch (Exception ex) when (StorageFault.Is(ex))
            {
                // The fetched set stays pending, so the next activation tries again.
                _crash.Log("Remote config activation could not be saved: " + ex.Message);
                return false;
            }

            _active = _fetched;
            _fetched = null;
            return true;
        }
    });

    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (LoadActive()?.TryGetValue(key, out var active) == true)
            {
                return active;
            }

            return _defaults.TryGetValue(key, out var fallback) ? fallback : string.Empty;
        }
    }

    public bool ContainsKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return LoadActive()?.ContainsKey(key) == true || _defaults.ContainsKey(key);
        }
    }

    /// <summary>The active set, loaded once; null while the backend file cannot be read.</summary>
    private Dictionary<string, string>? LoadActive()
    {
        if (_active != null)
        {
            return _active;
        }

        try
        {
            _active = _activeStore.LoadAll();
        }
        catch (Exception ex) when (StorageFault.Is(ex))
        {
            _crash.Log("Remote config active values could not be read: " + ex.Message);
        }

        return _active;
    }

    private static bool SameValues(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var other) && other == pair.Value);
}
