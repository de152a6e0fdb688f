namespace Jov.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="Frames">Quit after this many frames (scripted checks).</param>
/// <param name="ScreenshotPath">Write the last frame's canvas to this PNG file.</param>
/// <param name="DataDirectory">Use this folder for saved data instead of the per-user one (full path).</param>
public sealed record CommandLineOptions(int? Frames, string? ScreenshotPath, string? DataDirectory)
{
    /// <summary>Print the options and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Script a little progress once the game is loaded, reporting each step on standard output (process checks).</summary>
    public bool CheckProgress { get; init; }
}
