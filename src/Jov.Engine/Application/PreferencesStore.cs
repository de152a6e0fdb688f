using System.Text.Json;
using Jov.Engine.Diagnostics;
using Jov.Engine.IO;

namespace Jov.Engine.Application;

/// <summary>
/// Small key-value settings (integers, floats, strings) kept in one JSON file. Every change is
/// written at once, atomically, so a crash never loses or truncates the store. An unreadable file
/// is reported, set aside as "*.bad" and the store starts empty.
/// </summary>
public sealed class PreferencesStore
{
    // NaN and infinities are legal floats to store; plain JSON has no number for them.

    private readonly string _path;
    private readonly EngineLog _log;
    private PreferencesFile _data = new();

    internal PreferencesStore(string path, EngineLog log)
    {
        _path = path;
        _log = log;
        Load();
    }

    /// <summary>
    /// Reads and writes a small store in memory once and throws it away. The JSON serializer's first
    /// use costs tens of milliseconds (loading, generic code); a launcher calls this on a worker
    /// thread so the store the engine opens on the main thread reads at its usual speed.
    /// </summary>
    public static void WarmUp()
    {
        var sample = new PreferencesFile { Ints = { ["i"] = 1 }, Floats = { ["f"] = 0.5f }, Strings = { ["s"] = "s" } };
        JsonSerializer.Deserialize(JsonSerializer.Serialize(sample, PreferencesJsonContext.Default.PreferencesFile), PreferencesJsonContext.Default.PreferencesFile);
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key) =>
        _data.Ints.ContainsKey(key) || _data.Floats.ContainsKey(key) || _data.Strings.ContainsKey(key);

    /// <summary>The integer under the key, or the fallback.</summary>
    public int GetInt(string key, int fallback = 0) => _data.Ints.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>The float under the key, or the fallback.</summary>
    public float GetFloat(string key, float fallback = 0f) => _data.Floats.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>The string under the key, or the fallback.</summary>
    public string GetString(string key, string fallback = "") => _data.Strings.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Stores an integer (replacing a value of another kind).</summary>
    public void SetInt(string key, int value)
    {
        Remove(key);
        _data.Ints[key] = value;
        Save();
    }

    /// <summary>Stores a float (replacing a value of another kind).</summary>
    public void SetFloat(string key, float value)
    {
        Remove(key);
        _data.Floats[key] = value;
        Save();
    }

    /// <summary>Stores a string (replacing a value of another kind).</summary>
    public void SetString(string key, string value)
    {
        Remove(key);
        _data.Strings[key] = value;
        Save();
    }

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (Remove(key))
        {
            Save();
        }
    }

    /// <summary>Empties the store.</summary>
    public void DeleteAll()
    {
        _data = new PreferencesFile();
        Save();
    }

    /// <summary>Writes the store to disk; failures are reported and the previous file stays.</summary>
    public void Save()
    {
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_data, PreferencesJsonContext.Default.PreferencesFile));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Exception(ex);
        }
    }

    private bool Remove(string key) => _data.Ints.Remove(key) | _data.Floats.Remove(key) | _data.Strings.Remove(key);

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }
        try
        {
            var data = JsonSerializer.Deserialize(File.ReadAllText(_path), PreferencesJsonContext.Default.PreferencesFile);
            if (data?.Ints is null || data.Floats is null || data.Strings is null)
            {
                throw new JsonException("the file or one of its sections is null");
            }
            _data = data;
        }
        catch (Exception ex) when (ex is JsonException or IOException or NotSupportedException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file '{_path}' is unreadable ({ex.Message}); it was kept as '{_path}.bad' and settings start empty.");
            try
            {
                File.Copy(_path, _path + ".bad", overwrite: true);
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
            }
            _data = new PreferencesFile();
        }
    }
}
