using System.Collections.Concurrent;
using Jov.Backend.Crash;

namespace Jov.Game.Tests.Support;

/// <summary>Keeps every crash report in memory, so a test can assert what was reported.</summary>
public sealed class RecordingCrashReporter : ICrashReporter
{
    private readonly ConcurrentQueue<string> _logs = new();
    private readonly ConcurrentQueue<Exception> _exceptions = new();

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>Breadcrumb lines, as written.</summary>
    public IReadOnlyList<string> Logs => _logs.ToArray();

    /// <summary>Recorded non-fatal exceptions.</summary>
    public IReadOnlyList<Exception> Exceptions => _exceptions.ToArray();

    /// <summary>Messages of the recorded non-fatal exceptions.</summary>
    public IReadOnlyList<string> ExceptionMessages => _exceptions.Select(e => e.Message).ToArray();

    /// <summary>Every text recorded, breadcrumbs and exceptions with their inner exceptions.</summary>
    public string Everything => string.Join("\n", _logs.Concat(_exceptions.Select(e => e.ToString())));

    public void Log(string message) => _logs.Enqueue(message);

    public void RecordException(Exception exception) => _exceptions.Enqueue(exception);

    public void Clear()
    {
        _logs.Clear();
        _exceptions.Clear();
    }
}
