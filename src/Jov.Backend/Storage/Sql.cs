using Microsoft.Data.Sqlite;

namespace Jov.Backend.Storage;

/// <summary>Builds parameterised commands; every value goes in as a parameter, never spliced into SQL.</summary>
internal static class Sql
{
    public static SqliteCommand Command(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        string text,
        params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }
}
