using Jov.Engine.Diagnostics;

namespace Jov.Desktop;

/// <summary>Echoes the engine log to the console: information to standard output, the rest to standard error.</summary>
public static class ConsoleLog
{
    /// <summary>Writes one entry.</summary>
    public static void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
        {
            Console.Out.WriteLine(entry.Message);
            return;
        }
        Console.Error.WriteLine($"{entry.Level}: {(entry.Exception is { } ex ? ex.ToString() : entry.Message)}");
    }
}
