using Jov.Backend;
using Jov.Backend.Accounts;
using Jov.Backend.Analytics;
using Jov.Backend.Config;
using Jov.Backend.Crash;
using Jov.Backend.Database;

namespace Jov.Game.Tests.Support;

/// <summary>
/// The embedded backend on a test's data folder (fast password hashing), with crash reports kept in
/// memory and scripted faults. Every answer is complete when returned, so it reaches the game exactly
/// one frame later: tests stay deterministic on the virtual clock.
/// </summary>
public sealed class TestBackend : IBackendSuite, IDisposable
{
    /// <summary>PBKDF2 iterations for test accounts: low, so sign-in takes no time.</summary>
    public const int TestHashIterations = 10;

    private readonly EmbeddedBackend _inner;

    public TestBackend(string dataPath, string? contentDirectory = null)
    {
        _inner = new EmbeddedBackend(new BackendOptions
        {
            DataDirectory = dataPath,
            ContentDirectory = contentDirectory ?? GameStartup.ContentDirectory,
            OverrideDirectory = Path.Combine(dataPath, GameStartup.OVERRIDE_FOLDER),
            PasswordHashIterations = TestHashIterations,
        });
        Accounts = new SynchronousAccounts(_inner.Accounts);
        Database = new ScriptedDatabase(_inner.Database);
        RemoteConfig = new ScriptedRemoteConfig(_inner.RemoteConfig);
    }

    /// <summary>When set, the dependency check reports the storage unavailable.</summary>
    public bool StorageUnavailable { get; set; }

    public SynchronousAccounts Accounts { get; }

    public ScriptedDatabase Database { get; }

    public ScriptedRemoteConfig RemoteConfig { get; }

    public RecordingCrashReporter Crash { get; } = new();

    public IAnalyticsService Analytics => _inner.Analytics;

    IAccountService IBackendSuite.Accounts => Accounts;

    ITreeDatabase IBackendSuite.Database => Database;

    IRemoteConfig IBackendSuite.RemoteConfig => RemoteConfig;

    ICrashReporter IBackendSuite.Crash => Crash;

    public Task<BackendStatus> CheckAndFixDependenciesAsync() =>
        StorageUnavailable
            ? Task.FromResult(BackendStatus.StorageUnavailable)
            : Task.FromResult(_inner.CheckAndFixDependenciesAsync().GetAwaiter().GetResult());

    public void Dispose() => _inner.Dispose();
}
