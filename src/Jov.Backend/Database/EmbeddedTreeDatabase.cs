/*
 * Serves reads and batch updates of the JSON tree on worker threads, checking input before it
 * touches storage. A read checks the path, then has the rows rebuild the node; an update is
 * planned into leaves, applied in one transaction and followed by a checkpoint. Bad paths and
 * storage faults become failed results, and the faults are also logged, while a null argument
 * throws at the call itself.
 */
using Jov.Backend.Crash;
using Jov.Backend.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Database;

/// <summary>The JSON tree database on the backend file.</summary>
internal sealed class EmbeddedTreeDatabase : ITreeDatabase
{
    private readonly TreeRows _rows;
    private readonly SqliteStore _store;
    private readonly ICrashReporter _crash;

    public EmbeddedTreeDatabase(TreeRows rows, SqliteStore store, ICrashReporter crash)
    {
        _rows = rows;
        _store = store;
        _crash = crash;
    }

    public Task<DatabaseReadResult> GetAsync(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Task.Run(() =>
        {
            // A path such as "a//b" stops here with "segment 2 is empty", and no row is read.
            var problem = TreePath.Check(path);
            if (problem != null)
            {
                return DatabaseReadResult.Failure([problem]);
            }

            try
            {
                var unreadable = new List<string>();
                var node = _rows.Read(path, unreadable);
                foreach (var bad in unreadable)
                {
                    _crash.Log($"Stored value at '{bad}' is not JSON; it is left out of the read of '{path}' and stays stored.");
                }

                // If the only rows found are damaged, the read still succeeds with a snapshot that
                // does not exist; the unreadable list is what tells this from an empty path.
                return DatabaseReadResult.Success(new DataSnapshot(TreePath.Key(path), node), unreadable);
            }
            catch (Exception ex) when (StorageFault.Is(ex) || ex is JsonException)
            {
                var message = $"Read of '{path}' failed: {ex.Message}";
                _crash.Log(message);
                return DatabaseReadResult.Failure([message]);
            }
        });
    }

    // The update is written either way: a checkpoint that fails only leaves the log for the next one.
    private void Checkpoint()
    {
        try
        {
            _store.Checkpoint();
        }
        catch (Exception ex) when (StorageFault.Is(ex))
        {
            _crash.Log("Checkpoint of the write-ahead log failed: " + ex.Message);
        }
    }

    public Task<DatabaseUpdateResult> UpdateAsync(IReadOnlyDictionary<string, JToken?> updates)
    {
        ArgumentNullException.ThrowIfNull(updates);
        // Copied now: the caller may change its dictionary or tokens before the task runs.
        var entries = updates.Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.DeepClone())).ToList();
        return Task.Run(() =>
        {
            // Any error refuses the whole batch: "a" together with "a/b" overlaps, so neither is
            // written.
            var (writes, errors) = TreeUpdatePlanner.Plan(entries);
            if (errors.Count > 0)
            {
                return DatabaseUpdateResult.Failure(errors);
            }

            try
            {
                _rows.Apply(writes);
                // Runs only after Apply has committed, and handles storage faults itself; letting
                // them reach the catch below would report a saved update as failed.
                Checkpoint();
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
