using Jov.Backend.Accounts;
using Jov.Backend.Analytics;
using Jov.Backend.Config;
using Jov.Backend.Crash;
using Jov.Backend.Database;
using Jov.Backend.Logging;
using Jov.Backend.Storage;

namespace Jov.Backend;

/// <summary>
/// The backend suite on the local machine: one SQLite file ("backend.db") for accounts, the tree
/// database and activated configuration, plus rolling crash and analytics files under "logs/", all in
/// <see cref="BackendOptions.DataDirectory"/>. Nothing touches the disk before the first call.
/// </summary>
public sealed class EmbeddedBackend : IBackendSuite, IDisposable
{
    /// <summary>Name of the database file inside the data folder.</summary>
    public const string DatabaseFileName = SqliteStore.FileName;

    private readonly SqliteStore _store;
    private readonly EmbeddedCrashReporter _crash;

    /// <summary>Builds the services; throws <see cref="ArgumentException"/> for unusable options.</summary>
    public EmbeddedBackend(BackendOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentException.ThrowIfNullOrWhiteSpace(options.DataDirectory, nameof(options));
        ArgumentOutOfRangeException.ThrowIfLessThan(options.PasswordHashIterations, 1, nameof(options));
        ArgumentNullException.ThrowIfNull(options.TimeProvider, nameof(options));

        var logs = Path.Combine(options.DataDirectory, "logs");
        _store = new SqliteStore(options.DataDirectory);
        _crash = new EmbeddedCrashReporter(
            new RollingFileWriter(Path.Combine(logs, "crash.log")), options.DebugConsoleLogging, options.TimeProvider);
        Analytics = new EmbeddedAnalytics(
            new RollingFileWriter(Path.Combine(logs, "analytics.jsonl")), options.DebugConsoleLogging, options.TimeProvider);
        Accounts = new EmbeddedAccountService(new AccountStore(_store), options.PasswordHashIterations, _crash);
        Database = new EmbeddedTreeDatabase(new TreeRows(_store), _store, _crash);
        RemoteConfig = new EmbeddedRemoteConfig(
            new ContentFolderReader(options.ContentDirectory, options.OverrideDirectory), new ActiveConfigStore(_store), _crash);
    }

    /// <inheritdoc />
    public IAccountService Accounts { get; }

    /// <inheritdoc />
    public ITreeDatabase Database { get; }

    /// <inheritdoc />
    public IRemoteConfig RemoteConfig { get; }

    /// <inheritdoc />
    public IAnalyticsService Analytics { get; }

    /// <inheritdoc />
    public ICrashReporter Crash => _crash;

    /// <summary>Full path of the database file.</summary>
    public string DatabaseFilePath => _store.FilePath;

    /// <inheritdoc />
    public Task<BackendStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            _store.EnsureOpen();
            if (_store.SetAsidePath is { } kept)
            {
                _crash.Log($"Backend database {_store.FilePath} was damaged ({_store.DamageReason}); it was kept as {kept} and a new one was started.");
                return BackendStatus.AvailableAfterDamage;
            }

            return BackendStatus.Available;
        }
        catch (Exception ex) when (StorageFault.Is(ex))
        {
            // Nothing is replaced: a folder or file that cannot be opened is left as it is.
            _crash.Log($"Backend storage unavailable at {_store.FilePath}: {ex.Message}");
            return BackendStatus.StorageUnavailable;
        }
    });

    /// <summary>Closes the database file and stops reporting uncaught exceptions. Calls made afterwards throw.</summary>
    public void Dispose()
    {
        _crash.Dispose();
        _store.Dispose();
    }
}
