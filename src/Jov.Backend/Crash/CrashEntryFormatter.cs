using System.Globalization;
using System.Text;

namespace Jov.Backend.Crash;

/// <summary>
/// One crash-log entry: "time KIND first line", then every further line indented by four spaces.
/// Only entry heads start at the margin, so a message holding line breaks cannot pass for another entry.
/// </summary>
internal static class CrashEntryFormatter
{
    public const string LogKind = "LOG";
    public const string NonFatalKind = "NONFATAL";
    public const string FatalKind = "FATAL";

    private const string Continuation = "    ";

    public static string Format(DateTimeOffset time, string kind, string text)
    {
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        var entry = new StringBuilder();
        entry.Append(time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture))
            .Append(' ').Append(kind).Append(' ').Append(lines[0]).Append('\n');
        for (var i = 1; i < lines.Length; i++)
        {
            entry.Append(Continuation).Append(lines[i]).Append('\n');
        }

        return entry.ToString();
    }
}
