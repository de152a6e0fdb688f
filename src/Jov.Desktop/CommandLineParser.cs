/*
 * Turns the argument list into a CommandLineOptions record, or into one error sentence for the
 * caller to print. TryParse walks the arguments once from left to right, swaps the immutable
 * record for a changed copy at each option, and stops at the first mistake. Help is built from
 * Usage at compile time, so the two cannot drift apart.
 */
using System.Globalization;

namespace Jov.Desktop;

/// <summary>Reads the executable's options: --frames N, --screenshot PATH.png, --data-dir PATH, --check-progress, --help, --version.</summary>
public static class CommandLineParser
{
    /// <summary>How to call the executable.</summary>
    public const string Usage = "usage: Jov.Desktop [--frames N] [--screenshot PATH.png] [--data-dir PATH] [--check-progress] [--help] [--version]";

    /// <summary>What --help prints: the usage line and what each option and setting does.</summary>
    public const string Help = Usage + """


          --frames N            run N frames, then quit (scripted checks)
          --screenshot PATH.png write the last frame's canvas to PATH.png
          --data-dir PATH       keep saved data in PATH instead of the per-user folder
          --check-progress      once loaded, book a won match, claim a reward and earn gems,
                                printing "check: ..." lines (process checks)
          --help                show this text and exit
          --version             show the game's version and exit

        Environment:
          MYTH_ARENA_LOG=debug|info|warning|error   how much the console shows (info by default)
          JOV_FRAME_LOG=PATH                         write each frame's update, draw and present times to PATH
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions options, out string error)
    {
        // After a failure this still holds whatever was read before the mistake, so use it only
        // when the result is true.
        options = new CommandLineOptions(null, null, null);
        error = "";
        // Tracks only the options that take a value; repeating a flag such as --help changes
        // nothing and is accepted.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h" or "--version")
            {
                // Parsing goes on after this, so "--help --bogus" is still an error.
                options = name == "--version" ? options with { ShowVersion = true } : options with { ShowHelp = true };
                continue;
            }
            if (name == "--check-progress")
            {
                options = options with { CheckProgress = true };
                continue;
            }
            if (name is not ("--frames" or "--screenshot" or "--data-dir"))
            {
                error = $"unknown option '{name}'";
                return false;
            }
            if (!seen.Add(name))
            {
                error = $"{name} is given twice";
                return false;
            }
            // A blank value is refused here, so Path.GetFullPath below never gets an empty string.
            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                error = $"{name} needs a value";
                return false;
            }
            // Steps over the value as well: in "--frames 10 --version", i goes from 0 to 1 here
            // and the loop moves on to 2.
            var value = args[++i];
            switch (name)
            {
                case "--frames":
                    // NumberStyles.None takes digits only, so "+5", "-5" and " 5" fail, as does
                    // "3000000000", which overflows an int. "0" parses but is below 1.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (!string.Equals(Path.GetExtension(value), ".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = $"--screenshot writes a PNG file; '{value}' does not end in .png";
                        return false;
                    }
                    // Made absolute now, so a later change of working directory cannot move the
                    // target.
                    options = options with { ScreenshotPath = Path.GetFullPath(value) };
                    break;
                // Only --data-dir gets here, because other names were turned away above. A new
                // option with a value needs its own case and a place in that name check.
                default:
                    options = options with { DataDirectory = Path.GetFullPath(value) };
                    break;
            }
        }
        return true;
    }
}
