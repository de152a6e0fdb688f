namespace Jov.Backend;

/// <summary>Answer of <see cref="IBackendSuite.CheckAndFixDependenciesAsync"/>.</summary>
public enum BackendStatus
{
    /// <summary>Every service can be used.</summary>
    Available = 0,

    /// <summary>The data folder or the database file cannot be created, opened or read.</summary>
    StorageUnavailable = 1,

    /// <summary>
    /// Every service can be used, on a new database file: the one found was damaged and was kept
    /// aside under another name (see the crash log). What it held is not in the new file.
    /// </summary>
    AvailableAfterDamage = 2,
}
