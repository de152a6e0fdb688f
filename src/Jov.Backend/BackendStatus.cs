namespace Jov.Backend;

/// <summary>Answer of <see cref="IBackendSuite.CheckAndFixDependenciesAsync"/>.</summary>
public enum BackendStatus
{
    /// <summary>Every service can be used.</summary>
    Available = 0,

    /// <summary>The data folder or the database file cannot be created, opened or read.</summary>
    StorageUnavailable = 1,
}
