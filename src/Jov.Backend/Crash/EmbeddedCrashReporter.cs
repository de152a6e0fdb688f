/*
 * Turns breadcrumbs, caught exceptions and, while hooked, uncaught ones into timestamped entries
 * that all pass through one private write step. That step appends to the rolling file first and
 * only then uses the console. The lock guards the hook flag and its event subscription, not the
 * writing, since the file writer takes a lock of its own.
 */
using Jov.Backend.Logging;

namespace Jov.Backend.Crash;

/// <summary>Writes crash entries to a rolling log file in the data folder, and to the console when debugging.</summary>
internal sealed class EmbeddedCrashReporter : ICrashReporter, IDisposable
{
    private readonly object _gate = new();
    private readonly RollingFileWriter _writer;
    private readonly bool _echoToConsole;
    private readonly TimeProvider _time;
    private bool _fatalHooked;

    public EmbeddedCrashReporter(RollingFileWriter writer, bool echoToConsole, TimeProvider time)
    {
        _writer = writer;
        _echoToConsole = echoToConsole;
        _time = time;
    }

    public bool ReportUncaughtExceptionsAsFatal
    {
        get
        {
            lock (_gate)
            {
                return _fatalHooked;
            }
        }
        set
        {
            lock (_gate)
            {
                // Setting the same value twice must do nothing: a second subscription would write
                // each crash twice, and a single removal would then leave one handler attached.
                if (value == _fatalHooked)
                {
                    return;
                }

                if (value)
                {
                    AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
                }
                else
                {
                    AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
                }

                _fatalHooked = value;
            }
        }
    }

    public void Log(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Write(CrashEntryFormatter.LogKind, message);
    }

    public void RecordException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(CrashEntryFormatter.NonFatalKind, exception.ToString());
    }

    /// <summary>
    /// The AppDomain event holds a reference to this object until the handler is removed. Repeated
    /// calls are harmless, and logging still works afterwards.
    /// </summary>
    public void Dispose() => ReportUncaughtExceptionsAsFatal = false;

    /// <summary>
    /// ExceptionObject is typed as object, so the text comes from ToString, which for an exception
    /// includes its stack trace and inner exceptions.
    /// </summary>
    internal void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e) =>
        Write(CrashEntryFormatter.FatalKind, e.ExceptionObject?.ToString() ?? "Unknown exception object");

    private void Write(string kind, string text)
    {
        var entry = CrashEntryFormatter.Format(_time.GetUtcNow(), kind, text);
        var written = _writer.TryAppend(entry);
        if (_echoToConsole)
        {
            Console.Out.Write(entry);
        }

        if (!written)
        {
            // Nowhere else to report to; the console at least shows the entry was lost.
            Console.Error.Write("Crash log unavailable, entry not saved: " + entry);
        }
    }
}
