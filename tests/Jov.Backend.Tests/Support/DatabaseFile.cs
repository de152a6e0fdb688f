using Microsoft.Data.Sqlite;

namespace Jov.Backend.Tests.Support;

/// <summary>Looks inside a backend file the way an outsider would, bypassing the backend's own code.</summary>
public static class DatabaseFile
{
    public static T Query<T>(string path, string sql, Func<SqliteDataReader, T> read)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        return read(reader);
    }

    /// <summary>Runs a statement on the file from outside (to damage it as a crash or a bad tool would).</summary>
    public static void Execute(string path, string sql, params (string Name, object Value)[] parameters)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        command.ExecuteNonQuery();
    }

    /// <summary>Every byte SQLite has on disk for the file: the main file plus its WAL and shared-memory files.</summary>
    public static byte[] AllBytes(string path)
    {
        var bytes = new List<byte>();
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            if (File.Exists(file))
            {
                using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                bytes.AddRange(copy.ToArray());
            }
        }

        return [.. bytes];
    }
}
