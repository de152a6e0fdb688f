using Microsoft.Data.Sqlite;

namespace Jov.Backend.Storage;

/// <summary>
/// The one SQLite file every service shares. All work runs on one connection under one lock: the
/// embedded backend serves a single player, so serialising calls is simpler and safer than letting
/// concurrent writers race for the file. The file opens on first use.
/// </summary>
internal sealed class SqliteStore : IDisposable
{
    /// <summary>Must never contain the local-save marker, or clearing local saves would wipe it.</summary>
    public const string FileName = "backend.db";

    private readonly object _gate = new();
    private SqliteConnection? _connection;
    private bool _disposed;

    public SqliteStore(string dataDirectory)
    {
        DataDirectory = dataDirectory;
        FilePath = Path.Combine(dataDirectory, FileName);
    }

    public string DataDirectory { get; }

    public string FilePath { get; }

    /// <summary>Opens the file now, so a broken data folder shows up at start-up.</summary>
    public void EnsureOpen()
    {
        lock (_gate)
        {
            Open();
        }
    }

    public T Run<T>(Func<SqliteConnection, T> work)
    {
        lock (_gate)
        {
            return work(Open());
        }
    }

    /// <summary>Runs <paramref name="work"/> in one transaction; any exception rolls all of it back.</summary>
    public T RunInTransaction<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        lock (_gate)
        {
            var connection = Open();
            using var transaction = connection.BeginTransaction();
            var result = work(connection, transaction);
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _connection?.Dispose();
            _connection = null;
        }
    }

    private SqliteConnection Open()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection != null)
        {
            return _connection;
        }

        Directory.CreateDirectory(DataDirectory);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The connection lives as long as the store; a pooled one would keep the file open after Dispose.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            using (var wal = Sql.Command(connection, null, "PRAGMA journal_mode=WAL;"))
            {
                wal.ExecuteNonQuery();
            }

            using var schema = Sql.Command(connection, null, StoreSchema.CreateTables);
            schema.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        _connection = connection;
        return connection;
    }
}
