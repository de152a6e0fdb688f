/*
 * Checks the text of the crash log: breadcrumbs, non-fatal errors and fatal errors each start a
 * line with a timestamp and a tag, and continuation lines are indented. Most tests go through an
 * opened backend and read the log file back; the rollover test builds a reporter on its own small
 * writer.
 */
using Jov.Backend.Crash;
using Jov.Backend.Logging;
using Jov.Backend.Tests.Support;

namespace Jov.Backend.Tests.Crash;

public sealed class CrashReporterTests : IDisposable
{
    private readonly BackendContext _context = new();

    public void Dispose() => _context.Dispose();

    private string CrashLog => Path.Combine(_context.DataDirectory, "logs", "crash.log");

    [Fact]
    public void Breadcrumbs_and_exceptions_land_with_their_tags_intact()
    {
        var crash = _context.Open().Crash;

        crash.Log("JOV LogBreadcrumb:abc");
        // This exception is never thrown, so it has no stack trace and takes exactly one line.
        crash.RecordException(new Exception("JOV LogException:No config found for type: SaveConfig"));

        var lines = File.ReadAllLines(CrashLog);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z LOG JOV LogBreadcrumb:abc$", lines[0]);
        Assert.Matches(@"^\S+ NONFATAL System\.Exception: JOV LogException:No config found for type: SaveConfig$", lines[1]);
    }

    [Fact]
    public void Thrown_exception_keeps_its_stack_trace_on_indented_lines()
    {
        var crash = _context.Open().Crash;

        // Throwing is what fills in the stack trace.
        try
        {
            throw new InvalidOperationException("JOV LogException:boom");
        }
        catch (InvalidOperationException ex)
        {
            crash.RecordException(ex);
        }

        var lines = File.ReadAllLines(CrashLog);
        Assert.EndsWith("NONFATAL System.InvalidOperationException: JOV LogException:boom", lines[0]);
        // Seven spaces are the four of the log's indent plus the three that .NET puts before "at".
        Assert.Contains(lines.Skip(1), l => l.StartsWith("       at ", StringComparison.Ordinal));
        Assert.All(lines.Skip(1), l => Assert.StartsWith("    ", l));
    }

    [Fact]
    public void Line_breaks_in_a_message_cannot_forge_another_entry()
    {
        var crash = _context.Open().Crash;

        // One call holds both kinds of line break and yields three lines. Only the first may start
        // at the margin, because a reader takes an unindented line for a new entry.
        crash.Log("first\n2030-01-01T00:00:00.000Z FATAL forged\r\nlast");

        var lines = File.ReadAllLines(CrashLog);
        Assert.Equal(3, lines.Length);
        Assert.Single(lines, l => !l.StartsWith(' '));
        Assert.Equal("    2030-01-01T00:00:00.000Z FATAL forged", lines[1]);
    }

    [Fact]
    public void Uncaught_exception_is_written_as_fatal()
    {
        var backend = _context.Open();
        backend.Crash.ReportUncaughtExceptionsAsFatal = true;
        var reporter = Assert.IsType<EmbeddedCrashReporter>(backend.Crash);

        // The handler is called directly, as a truly unhandled exception would end the test
        // process.
        reporter.OnUnhandledException(null, new UnhandledExceptionEventArgs(new InvalidOperationException("JOV LogException:gone"), true));

        Assert.Matches(@"^\S+ FATAL System\.InvalidOperationException: JOV LogException:gone$", File.ReadAllLines(CrashLog)[0]);
    }

    [Fact]
    public void Disposing_the_backend_stops_reporting_uncaught_exceptions()
    {
        var backend = _context.Open();
        backend.Crash.ReportUncaughtExceptionsAsFatal = true;

        // Closing the backend must switch the flag off, so that a closed backend no longer takes
        // part in the process's uncaught errors.
        _context.Close(backend);

        Assert.False(backend.Crash.ReportUncaughtExceptionsAsFatal);
    }

    [Fact]
    public void Crash_log_rolls_over_at_its_limit()
    {
        using var temp = new TempDirectory();
        // An entry is about 55 bytes, so some three fit into 200. Thirty entries fill the file
        // many times over, enough to push old ones past the two kept files.
        var writer = new RollingFileWriter(temp.Combine("logs", "crash.log"), maxBytes: 200, keptFiles: 2);
        var crash = new EmbeddedCrashReporter(writer, echoToConsole: false, TimeProvider.System);

        for (var i = 0; i < 30; i++)
        {
            crash.Log($"JOV LogBreadcrumb:entry {i:D2}");
        }

        var current = File.ReadAllLines(writer.FilePath);
        Assert.EndsWith("JOV LogBreadcrumb:entry 29", current[^1]);
        // The second rolled file exists and a third does not, so the oldest is discarded; the
        // newest entry stays in the current file.
        Assert.True(File.Exists(writer.RolledPath(2)));
        Assert.False(File.Exists(writer.RolledPath(3)));
    }
}
