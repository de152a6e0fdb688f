namespace Jov.Backend;

/// <summary>Where the embedded backend keeps its data and how it behaves.</summary>
public sealed class BackendOptions
{
    /// <summary>PBKDF2 iterations used when nothing else is set.</summary>
    public const int DefaultPasswordHashIterations = 210_000;

    /// <summary>Folder of the database file and the log files; created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Folder of the shipped tuning files (one JSON file per remote configuration key); null when none ships.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Folder whose JSON files replace shipped tuning files of the same name; may be missing.</summary>
    public string? OverrideDirectory { get; init; }

    /// <summary>When true, crash entries and analytics events are also written to the console.</summary>
    public bool DebugConsoleLogging { get; init; }

    /// <summary>
    /// PBKDF2 iterations for new password hashes. Stored hashes with fewer iterations are re-hashed
    /// at the next successful sign-in. Tests lower this to stay fast.
    /// </summary>
    public int PasswordHashIterations { get; init; } = DefaultPasswordHashIterations;

    /// <summary>Clock for log and event time stamps.</summary>
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;
}
