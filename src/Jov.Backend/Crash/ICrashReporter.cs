namespace Jov.Backend.Crash;

/// <summary>Crash reporting: breadcrumb logs, non-fatal exceptions and, when enabled, uncaught exceptions as fatal crashes.</summary>
public interface ICrashReporter
{
    /// <summary>
    /// When true, exceptions that nothing catches are recorded as fatal crashes before the process ends.
    /// Off until set.
    /// </summary>
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>Adds a breadcrumb log line, written exactly as given. Safe from any thread.</summary>
    void Log(string message);

    /// <summary>Records a non-fatal exception (its type, message and stack trace). Safe from any thread.</summary>
    void RecordException(Exception exception);
}
