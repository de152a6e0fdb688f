using Jov.Backend.Crash;
using Jov.Backend.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Database;

/// <summary>The JSON tree database on the backend file.</summary>
internal sealed class EmbeddedTreeDatabase : ITreeDatabase
{
    private readonly TreeRows _rows;
    private readonly ICrashReporter _crash;

    public EmbeddedTreeDatabase(TreeRows rows, ICrashReporter crash)
    {
        _rows = rows;
        _crash = crash;
    }

    public Task<DatabaseReadResult> GetAsync(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Task.Run(() =>
        {
            var problem = TreePath.Check(path);
            if (problem != null)
            {
                return DatabaseReadResult.Failure([problem]);
            }

            try
            {
                return DatabaseReadResult.Success(new DataSnapshot(TreePath.Key(path), _rows.Read(path)));
            }
            catch (Exception ex) when (StorageFault.Is(ex) || ex is JsonException)
            {
                var message = $"Read of '{path}' failed: {ex.Message}";
                _crash.Log(message);
                return DatabaseReadResult.Failure([message]);
            }
        });
    }

    public Task<DatabaseUpdateResult> UpdateAsync(IReadOnlyDictionary<string, JToken?> updates)
    {
        ArgumentNullException.ThrowIfNull(updates);
        // Copied now: the caller may change its dictionary or tokens before the task runs.
        var entries = updates.Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.DeepClone())).ToList();
        return Task.Run(() =>
        {
            var (writes, errors) = TreeUpdatePlanner.Plan(entries);
            if (errors.Count > 0)
            {
                return DatabaseUpdateResult.Failure(errors);
            }

            try
            {
                _rows.Apply(writes);
                return DatabaseUpdateResult.Success();
            }
            catch (Exception ex) when (StorageFault.Is(ex))
            {
                var message = "Update failed: " + ex.Message;
                _crash.Log(message);
                return DatabaseUpdateResult.Failure([message]);
            }
        });
    }
}
