using System.Globalization;

namespace Jov.WindowBench;

/// <summary>What to measure and for how long.</summary>
internal sealed record BenchOptions
{
    public const string Usage =
        "usage: Jov.WindowBench menu|battle [--units N] [--blocks N] [--block-frames N] [--settle-frames N] [--immediate] [--no-ui] [--window WxH] [--log PATH.csv] [--screenshot PATH.png] [--grab PATH.png]";

    /// <summary>"menu" or "battle".</summary>
    public required string Screen { get; init; }

    /// <summary>Units on each side of the battle.</summary>
    public int UnitsPerSide { get; init; } = 40;

    /// <summary>Measured blocks of the screen; each is followed by a block of the empty canvas.</summary>
    public int Blocks { get; init; } = 4;

    /// <summary>Frames in each block.</summary>
    public int BlockFrames { get; init; } = 240;

    /// <summary>Draws every call as it is made instead of through the retained canvas.</summary>
    public bool Immediate { get; init; }

    /// <summary>The battle without its screen's UI (the field alone).</summary>
    public bool NoUi { get; init; }

    /// <summary>Window size in pixels (the game's default when 0).</summary>
    public int WindowWidth { get; init; }

    public int WindowHeight { get; init; }

    /// <summary>Frames run after the screen opens, before the first block.</summary>
    public int SettleFrames { get; init; } = 300;

    /// <summary>The host's frame log (every frame of the run, set-up included).</summary>
    public string LogPath { get; init; } = Path.Combine(Path.GetTempPath(), "jov-window-bench.csv");

    /// <summary>A screenshot of the screen, taken after the last measured block.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The X screen as the window shows it after the last measured block (ImageMagick's import), and beside it (PATH.whole.png) that frame drawn whole into the canvas texture.</summary>
    public string? GrabPath { get; init; }

    public static bool TryParse(string[] args, out BenchOptions options, out string error)
    {
        options = null!;
        error = "";
        if (args.Length == 0 || args[0] is not ("menu" or "battle"))
        {
            error = "say what to measure: menu or battle";
            return false;
        }
        var parsed = new BenchOptions { Screen = args[0] };
        for (var i = 1; i < args.Length; i += 2)
        {
            if (args[i] is "--immediate" or "--no-ui")
            {
                parsed = args[i] == "--immediate" ? parsed with { Immediate = true } : parsed with { NoUi = true };
                i--;
                continue;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{args[i]} needs a value";
                return false;
            }
            var value = args[i + 1];
            int Number() => int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--units": parsed = parsed with { UnitsPerSide = Number() }; break;
                case "--blocks": parsed = parsed with { Blocks = Number() }; break;
                case "--block-frames": parsed = parsed with { BlockFrames = Number() }; break;
                case "--settle-frames": parsed = parsed with { SettleFrames = Number() }; break;
                case "--window":
                    var size = value.Split('x');
                    parsed = parsed with
                    {
                        WindowWidth = int.Parse(size[0], NumberStyles.None, CultureInfo.InvariantCulture),
                        WindowHeight = int.Parse(size[^1], NumberStyles.None, CultureInfo.InvariantCulture),
                    };
                    break;
                case "--log": parsed = parsed with { LogPath = Path.GetFullPath(value) }; break;
                case "--screenshot": parsed = parsed with { ScreenshotPath = Path.GetFullPath(value) }; break;
                case "--grab": parsed = parsed with { GrabPath = Path.GetFullPath(value) }; break;
                default:
                    error = $"unknown option '{args[i]}'";
                    return false;
            }
        }
        options = parsed;
        return true;
    }
}
