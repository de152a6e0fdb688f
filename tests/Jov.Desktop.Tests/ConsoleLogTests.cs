/*
 * Checks the console log in two steps: LevelOf turns a text setting into a minimum level, and
 * Write then drops entries below that minimum. Debug and info lines go to the first writer,
 * warnings to the second with a prefix.
 */
using Jov.Engine.Diagnostics;

namespace Jov.Desktop.Tests;

public class ConsoleLogTests
{
    /// <summary>
    /// Case and surrounding spaces are ignored. Null, empty text and an unknown word such as "loud"
    /// all fall back to Info instead of failing.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Info)]
    [InlineData("", LogLevel.Info)]
    [InlineData("debug", LogLevel.Debug)]
    [InlineData(" Debug ", LogLevel.Debug)]
    [InlineData("WARNING", LogLevel.Warning)]
    [InlineData("error", LogLevel.Error)]
    [InlineData("loud", LogLevel.Info)]
    public void The_setting_names_the_minimum_level(string? setting, LogLevel expected) =>
        Assert.Equal(expected, ConsoleLog.LevelOf(setting));

    [Theory]
    [InlineData(LogLevel.Info, "", "hello\n", "Warning: careful\n")]
    [InlineData(LogLevel.Debug, "trace\n", "hello\n", "Warning: careful\n")]
    [InlineData(LogLevel.Warning, "", "", "Warning: careful\n")]
    [InlineData(LogLevel.Error, "", "", "")]
    public void Lines_below_the_minimum_are_left_out(LogLevel minimum, string debugOut, string infoOut, string warningErr)
    {
        // The line ending is fixed to "\n" because StringWriter otherwise uses the platform's own,
        // and the expected texts would not match on Windows.
        var (output, errors) = (new StringWriter { NewLine = "\n" }, new StringWriter { NewLine = "\n" });
        var log = new ConsoleLog(minimum, output, errors);

        log.Write(new LogEntry(LogLevel.Debug, "trace", null));
        log.Write(new LogEntry(LogLevel.Info, "hello", null));
        log.Write(new LogEntry(LogLevel.Warning, "careful", null));

        Assert.Equal(debugOut + infoOut, output.ToString());
        Assert.Equal(warningErr, errors.ToString());
    }
}
