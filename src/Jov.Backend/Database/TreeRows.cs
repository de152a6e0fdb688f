using Jov.Backend.Storage;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Database;

/// <summary>
/// The tree in the backend file, one row per leaf: the row's key is the leaf's full path and its value
/// the leaf's JSON text. Objects exist only through the leaves below them, so an emptied object
/// disappears by itself, a subtree is one range of keys ("p/" up to "p0", '0' being the character after
/// '/'), and a deep write touches only its own rows. Invariant: no stored path is a prefix-plus-slash of
/// another, i.e. a leaf never has rows below it.
/// </summary>
internal sealed class TreeRows
{
    private const string SubtreeCondition = "path = $path OR (path >= $low AND path < $high)";

    private readonly SqliteStore _store;

    public TreeRows(SqliteStore store)
    {
        _store = store;
    }

    /// <summary>
    /// The node at a checked path rebuilt from its leaves, or null when none is stored. A row whose
    /// text is not JSON is left out and its path listed in <paramref name="unreadable"/>; it stays
    /// stored, so one damaged row never hides the rest of the node.
    /// </summary>
    public JToken? Read(string path, List<string> unreadable) => _store.Run(connection =>
    {
        using var command = Sql.Command(
            connection,
            null,
            $"SELECT path, value FROM tree_nodes WHERE {SubtreeCondition} ORDER BY path;",
            SubtreeParameters(path));
        using var reader = command.ExecuteReader();
        JObject? root = null;
        while (reader.Read())
        {
            var leafPath = reader.GetString(0);
            if (!TryParse(reader.GetString(1), out var value))
            {
                unreadable.Add(leafPath);
                continue;
            }

            if (leafPath.Length == path.Length)
            {
                return value;
            }

            root ??= new JObject();
            Place(root, leafPath[(path.Length + 1)..], value);
        }

        return root;
    });

    /// <summary>Applies every write in one transaction; an exception rolls back the whole batch.</summary>
    public void Apply(IReadOnlyList<TreeWrite> writes) => _store.RunInTransaction((connection, transaction) =>
    {
        foreach (var write in writes)
        {
            KeepUnreadableRows(connection, transaction, write.Path);
            Execute(connection, transaction, $"DELETE FROM tree_nodes WHERE {SubtreeCondition};", SubtreeParameters(write.Path));
            // A leaf on the way down becomes an object once something is written below it.
            foreach (var ancestor in TreePath.Ancestors(write.Path))
            {
                Execute(connection, transaction, "DELETE FROM tree_nodes WHERE path = $path;", ("$path", ancestor));
            }

            foreach (var leaf in write.Leaves)
            {
                Execute(
                    connection,
                    transaction,
                    "INSERT INTO tree_nodes (path, value) VALUES ($path, $value);",
                    ("$path", leaf.Path),
                    ("$value", leaf.Json));
            }
        }

        return true;
    });

    // A damaged row about to be replaced is copied to a table of its own first: what could not be
    // read is never lost by a later write. The same text twice is kept once.
    private static void KeepUnreadableRows(SqliteConnection connection, SqliteTransaction transaction, string path)
    {
        var damaged = new List<(string Path, string Value)>();
        using (var command = Sql.Command(connection, transaction, $"SELECT path, value FROM tree_nodes WHERE {SubtreeCondition};", SubtreeParameters(path)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var value = reader.GetString(1);
                if (!TryParse(value, out _))
                {
                    damaged.Add((reader.GetString(0), value));
                }
            }
        }

        foreach (var (rowPath, value) in damaged)
        {
            Execute(
                connection,
                transaction,
                "INSERT INTO tree_nodes_damaged (path, value) SELECT $path, $value WHERE NOT EXISTS (SELECT 1 FROM tree_nodes_damaged WHERE path = $path AND value = $value);",
                ("$path", rowPath),
                ("$value", value));
        }
    }

    private static bool TryParse(string text, out JToken value)
    {
        try
        {
            value = JsonText.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            value = null!;
            return false;
        }
    }

    private static (string, object?)[] SubtreeParameters(string path) =>
        [("$path", path), ("$low", path + TreePath.Separator), ("$high", path + (char)(TreePath.Separator + 1))];

    private static void Execute(SqliteConnection connection, SqliteTransaction transaction, string sql, params (string, object?)[] parameters)
    {
        using var command = Sql.Command(connection, transaction, sql, parameters);
        command.ExecuteNonQuery();
    }

    private static void Place(JObject root, string relativePath, JToken value)
    {
        var segments = relativePath.Split(TreePath.Separator);
        var node = root;
        for (var i = 0; i < segments.Length - 1; i++)
        {
            if (node[segments[i]] is not JObject child)
            {
                child = new JObject();
                node[segments[i]] = child;
            }

            node = child;
        }

        node[segments[^1]] = value;
    }
}
