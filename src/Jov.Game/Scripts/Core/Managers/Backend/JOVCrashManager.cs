using Jov.Backend.Crash;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// The one way the game reports faults and traces to crash reporting: faults as non-fatal
/// exceptions tagged "JOV LogException:", traces as breadcrumbs tagged "JOV LogBreadcrumb:".
/// </summary>
public sealed class JOVCrashManager
{
    /// <summary>Tag in front of every reported fault.</summary>
    public const string EXCEPTION_TAG = "JOV LogException:";

    /// <summary>Tag in front of every breadcrumb.</summary>
    public const string BREADCRUMB_TAG = "JOV LogBreadcrumb:";

    private readonly ICrashReporter _reporter;

    /// <summary>Uses the registered backend's crash reporting and has uncaught exceptions reported as fatal.</summary>
    public JOVCrashManager()
        : this(JOVBackend.Suite.Crash)
    {
    }

    /// <summary>Reports to the given crash reporter and has uncaught exceptions reported as fatal.</summary>
    public JOVCrashManager(ICrashReporter reporter)
    {
        _reporter = reporter ?? throw new ArgumentNullException(nameof(reporter));
        _reporter.ReportUncaughtExceptionsAsFatal = true;
    }

    /// <summary>Records a non-fatal exception whose message is the tag directly followed by <paramref name="message"/>.</summary>
    public void LogException(string message) => _reporter.RecordException(new JOVLoggedException(EXCEPTION_TAG + message));

    /// <summary>Records a caught exception under the tag, keeping the original with its stack trace.</summary>
    public void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        _reporter.RecordException(new JOVLoggedException(EXCEPTION_TAG + exception.GetType().Name + ": " + exception.Message, exception));
    }

    /// <summary>Adds a breadcrumb: the tag directly followed by <paramref name="message"/>.</summary>
    public void Log(string message) => _reporter.Log(BREADCRUMB_TAG + message);

    /// <summary>Same as <see cref="Log"/>.</summary>
    public void LogBreadcrumb(string message) => Log(message);
}
