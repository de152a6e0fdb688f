using Jov.Engine.Diagnostics;

namespace Jov.Desktop;

/// <summary>
/// Echoes the engine log to the console from a minimum level on: debug and information lines to
/// standard output, the rest to standard error. The level comes from the environment variable
/// <see cref="LEVEL_VARIABLE"/> ("debug", "info", "warning", "error"; information by default).
/// </summary>
public sealed class ConsoleLog(LogLevel minimum, TextWriter output, TextWriter errors)
{
    /// <summary>Environment variable that sets the console's minimum level.</summary>
    public const string LEVEL_VARIABLE = "MYTH_ARENA_LOG";

    /// <summary>The lowest level written.</summary>
    public LogLevel Minimum => minimum;

    /// <summary>The console log at the level the environment asks for.</summary>
    public static ConsoleLog FromEnvironment() =>
        new(LevelOf(Environment.GetEnvironmentVariable(LEVEL_VARIABLE)), Console.Out, Console.Error);

    /// <summary>The level a setting names; information when it names none.</summary>
    public static LogLevel LevelOf(string? setting) => setting?.Trim().ToLowerInvariant() switch
    {
        "debug" => LogLevel.Debug,
        "warning" => LogLevel.Warning,
        "error" => LogLevel.Error,
        _ => LogLevel.Info,
    };

    /// <summary>Writes one entry when it is at or above the minimum level.</summary>
    public void Write(LogEntry entry)
    {
        if (entry.Level < minimum)
        {
            return;
        }
        if (entry.Level is LogLevel.Debug or LogLevel.Info)
        {
            output.WriteLine(entry.Message);
            return;
        }
        errors.WriteLine($"{entry.Level}: {(entry.Exception is { } ex ? ex.ToString() : entry.Message)}");
    }
}
