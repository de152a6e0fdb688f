using Jov.Backend.Storage;

namespace Jov.Backend.Config;

/// <summary>Keeps the activated values in the backend file, so a run without a fetch still sees them.</summary>
internal sealed class ActiveConfigStore
{
    private readonly SqliteStore _store;

    public ActiveConfigStore(SqliteStore store)
    {
        _store = store;
    }

    public Dictionary<string, string> LoadAll() => _store.Run(connection =>
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        using var command = Sql.Command(connection, null, "SELECT key, value FROM config_values;");
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            values[reader.GetString(0)] = reader.GetString(1);
        }

        return values;
    });

    /// <summary>Replaces the whole active set in one transaction.</summary>
    public void ReplaceAll(IReadOnlyDictionary<string, string> values) => _store.RunInTransaction((connection, transaction) =>
    {
        using (var clear = Sql.Command(connection, transaction, "DELETE FROM config_values;"))
        {
            clear.ExecuteNonQuery();
        }

        foreach (var (key, value) in values)
        {
            using var insert = Sql.Command(
                connection,
                transaction,
                "INSERT INTO config_values (key, value) VALUES ($key, $value);",
                ("$key", key),
                ("$value", value));
            insert.ExecuteNonQuery();
        }

        return true;
    });
}
