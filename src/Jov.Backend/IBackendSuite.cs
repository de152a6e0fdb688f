using Jov.Backend.Accounts;
using Jov.Backend.Analytics;
using Jov.Backend.Config;
using Jov.Backend.Crash;
using Jov.Backend.Database;

namespace Jov.Backend;

/// <summary>
/// The backend services the game calls. The game only sees this interface and the service
/// interfaces, so a networked backend can replace the embedded one without touching game code.
/// Asynchronous calls complete on worker threads; the caller posts their results to its own thread.
/// </summary>
public interface IBackendSuite
{
    /// <summary>
    /// Prepares everything the services need (for the embedded backend: the data folder and the
    /// database file). Call once before using any service; completes with
    /// <see cref="BackendStatus.Available"/> when the services can be used.
    /// </summary>
    Task<BackendStatus> CheckAndFixDependenciesAsync();

    /// <summary>E-mail and password accounts.</summary>
    IAccountService Accounts { get; }

    /// <summary>The JSON tree database.</summary>
    ITreeDatabase Database { get; }

    /// <summary>Remote configuration values.</summary>
    IRemoteConfig RemoteConfig { get; }

    /// <summary>Analytics events.</summary>
    IAnalyticsService Analytics { get; }

    /// <summary>Crash reporting: breadcrumbs, non-fatal and fatal exceptions.</summary>
    ICrashReporter Crash { get; }
}
