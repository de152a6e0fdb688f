using Newtonsoft.Json.Linq;

namespace Jov.Backend.Database;

/// <summary>
/// A JSON tree addressed by slash paths such as "users_data/uid/JOVCombatData". A path's segments
/// must be non-empty and hold none of '.', '#', '$', '[', ']', '/' or control characters; no leading
/// or trailing slash. Failures come back as failed results, never as faulted tasks. Safe from any thread.
/// </summary>
public interface ITreeDatabase
{
    /// <summary>Reads the node at <paramref name="path"/> with its whole subtree.</summary>
    Task<DatabaseReadResult> GetAsync(string path);

    /// <summary>
    /// Writes every entry in one transaction, all or nothing. Each value replaces the node at its path
    /// (an object replaces the whole subtree, missing parents are created, a value under a former leaf
    /// turns that leaf into an object); a null value, JSON null or empty object deletes the node.
    /// A batch in which one path lies inside another is refused. The entries are copied at the call.
    /// </summary>
    Task<DatabaseUpdateResult> UpdateAsync(IReadOnlyDictionary<string, JToken?> updates);
}
