namespace Jov.Engine.Diagnostics;

/// <summary>
/// The engine's log. Exceptions thrown by game code inside a frame are caught by the host and land
/// here, so one faulty component cannot stop the frame loop. Listeners (the crash reporter, the
/// console, a test) subscribe to <see cref="Written"/>.
/// </summary>
public sealed class EngineLog
{
    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>Writes an informational message.</summary>
    public void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null));

    /// <summary>Writes a warning.</summary>
    public void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null));

    /// <summary>Writes an error message.</summary>
    public void Error(string message) => Write(new LogEntry(LogLevel.Error, message, null));

    /// <summary>Writes a caught exception.</summary>
    public void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Exception, exception.Message, exception));

    private void Write(LogEntry entry) => Written?.Invoke(entry);
}
