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

    /// <summary>
    /// Moves what the write-ahead log holds into the main file and empties the log, so the main file
    /// holds the latest state while the game runs. A checkpoint that cannot finish now (a reader in the
    /// way) is left for the next one: nothing is lost, the log only stays longer.
    /// </summary>
    public void Checkpoint()
    {
        lock (_gate)
        {
            using var command = Sql.Command(Open(), null, "PRAGMA wal_checkpoint(TRUNCATE);");
            command.ExecuteNonQuery();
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

    /// <summary>Where a damaged file found at opening was kept, or null when none was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>What SQLite said of the damaged file, or null.</summary>
    public string? DamageReason { get; private set; }

    /// <summary>Suffix of a damaged file kept aside, followed by a number.</summary>
    public const string DamagedSuffix = ".damaged-";

    private SqliteConnection Open()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection != null)
        {
            return _connection;
        }

        Directory.CreateDirectory(DataDirectory);
        try
        {
            _connection = Connect();
        }
        catch (SqliteException ex) when (IsDamage(ex) && SetAsidePath == null && File.Exists(FilePath))
        {
            // A file SQLite cannot read is kept whole under a name of its own, never deleted, and
            // a new one is started so the game can go on.
            SetAside(ex.Message);
            _connection = Connect();
        }

        return _connection;
    }

    private SqliteConnection Connect()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The connection lives as long as the store; a pooled one would keep the file open after Dispose.
            Pooling = false,
            // Only another program holds this file (one game per data folder): waiting the default
            // 30 s on its lock would leave the player before a frozen splash screen.
            DefaultTimeout = LockWaitSeconds,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            using (var wal = Sql.Command(connection, null, "PRAGMA journal_mode=WAL;"))
            {
                wal.ExecuteNonQuery();
            }

            using (var check = Sql.Command(connection, null, "PRAGMA quick_check;"))
            {
                var verdict = check.ExecuteScalar() as string;
                if (verdict != "ok")
                {
                    throw new SqliteException("the file failed its integrity check: " + verdict, SqliteCorrupt);
                }
            }

            using var schema = Sql.Command(connection, null, StoreSchema.CreateTables);
            schema.ExecuteNonQuery();

            // A file another program has locked reads but cannot be written: find out now, not at the first save.
            using var probe = Sql.Command(connection, null, "BEGIN IMMEDIATE; ROLLBACK;");
            probe.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        return connection;
    }

    /// <summary>Seconds a statement waits for a lock another program holds on the file before it fails.</summary>
    public const int LockWaitSeconds = 3;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static bool IsDamage(SqliteException ex) =>
        ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    private void SetAside(string reason)
    {
        var number = 1;
        while (File.Exists(FilePath + DamagedSuffix + number))
        {
            number++;
        }

        var target = FilePath + DamagedSuffix + number;
        // The log files belong to the damaged file: they go with it, under the same number.
        foreach (var part in new[] { "-wal", "-shm" })
        {
            if (File.Exists(FilePath + part))
            {
                File.Move(FilePath + part, target + part);
            }
        }

        File.Move(FilePath, target);
        SetAsidePath = target;
        DamageReason = reason;
    }
}
