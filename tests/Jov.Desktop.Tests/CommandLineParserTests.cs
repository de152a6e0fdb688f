/*
 * Checks how CommandLineParser.TryParse turns an argument array into CommandLineOptions. It
 * returns true with the options, or false with a message for the user, and the tests cover both
 * outcomes along with flags that take no value and the resolving of relative paths.
 */
namespace Jov.Desktop.Tests;

public class CommandLineParserTests
{
    [Theory]
    [InlineData(new string[0], null, null, null)]
    [InlineData(new[] { "--frames", "300" }, 300, null, null)]
    [InlineData(new[] { "--frames", "5", "--screenshot", "/tmp/out.png" }, 5, "/tmp/out.png", null)]
    [InlineData(new[] { "--data-dir", "/tmp/x", "--frames", "1" }, 1, null, "/tmp/x")]
    public void Accepts_the_documented_options(string[] args, int? frames, string? screenshot, string? dataDir)
    {
        // The parser's own message is passed to the assertion, so a failing case shows why the
        // arguments were refused.
        Assert.True(CommandLineParser.TryParse(args, out var options, out var error), error);
        Assert.Equal(new CommandLineOptions(frames, screenshot, dataDir), options);
    }

    [Theory]
    [InlineData(new[] { "--help" }, true, false, false)]
    [InlineData(new[] { "-h" }, true, false, false)]
    [InlineData(new[] { "--version" }, false, true, false)]
    [InlineData(new[] { "--frames", "3", "--version" }, false, true, false)]
    [InlineData(new[] { "--check-progress", "--data-dir", "d" }, false, false, true)]
    public void Help_version_and_the_progress_check_are_flags_without_a_value(string[] args, bool help, bool version, bool check)
    {
        Assert.True(CommandLineParser.TryParse(args, out var options, out var error), error);
        // The three flags are compared together, so a case also fails if a flag that was not asked
        // for is set.
        Assert.Equal((help, version, check), (options.ShowHelp, options.ShowVersion, options.CheckProgress));
    }

    [Fact]
    public void Relative_paths_become_absolute()
    {
        Assert.True(CommandLineParser.TryParse(new[] { "--screenshot", "shot.png" }, out var options, out _));
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
    }

    /// <summary>
    /// The cases are a screenshot name that does not end in .png, a repeated option, a missing
    /// value, a value that is not a number, a negative count and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--frames", "1", "--frames", "2")]
    [InlineData("--frames")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "-3")]
    [InlineData("--screenshot")]
    [InlineData("--colour", "blue")]
    public void Refuses_malformed_arguments_with_a_message(params string[] args)
    {
        Assert.False(CommandLineParser.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
