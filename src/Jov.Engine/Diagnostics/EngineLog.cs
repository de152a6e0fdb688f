namespace Jov.Engine.Diagnostics;

/// <summary>
/// The engine's log. Exceptions thrown by game code inside a frame are caught by the host and land
/// here, so one faulty component cannot stop the frame loop. Listeners (the crash reporter, the
/// console, a test) subscribe to <see cref="Written"/>.
/// </summary>
public sealed class EngineLog
{
    // Start-up problems (an unreadable preferences file) are written while the engine is still being
    // built, before anyone can subscribe; they are kept so no listener misses them.
    private const int StartupLimit = 100;

    private readonly object _gate = new();
    private readonly List<LogEntry> _startup = new();
    private Action<LogEntry>? _written;
    private bool _heard;

    /// <summary>
    /// Raised for every entry, on the thread that wrote it. A new listener first receives the
    /// entries written before the log had any listener.
    /// </summary>
    public event Action<LogEntry>? Written
    {
        add
        {
            if (value is null)
            {
                return;
            }
            LogEntry[] backlog;
            lock (_gate)
            {
                _written += value;
                _heard = true;
                backlog = _startup.ToArray();
            }
            foreach (var entry in backlog)
            {
                value(entry);
            }
        }
        remove
        {
            lock (_gate)
            {
                _written -= value;
            }
        }
    }

    /// <summary>Writes a developer trace (shown on the console only when debug output is asked for).</summary>
    public void Debug(string message) => Write(new LogEntry(LogLevel.Debug, message, null));

    /// <summary>Writes an informational message.</summary>
    public void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null));

    /// <summary>Writes a warning.</summary>
    public void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null));

    /// <summary>Writes an error message.</summary>
    public void Error(string message) => Write(new LogEntry(LogLevel.Error, message, null));

    /// <summary>Writes a caught exception.</summary>
    public void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Exception, exception.Message, exception));

    private void Write(LogEntry entry)
    {
        Action<LogEntry>? listeners;
        lock (_gate)
        {
            if (!_heard && _startup.Count < StartupLimit)
            {
                _startup.Add(entry);
            }
            listeners = _written;
        }
        listeners?.Invoke(entry);
    }
}
