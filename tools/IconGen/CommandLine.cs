/*
 * Turns the argument array into IconGenOptions in one left-to-right pass, or reports the first
 * problem as a message. Anything not starting with "--" is positional; exactly two are needed,
 * icon set first and output folder second, and the option may stand before, between or after them.
 */
namespace Jov.Tools.IconGen;

internal static class CommandLine
{
    public static bool TryParse(string[] args, out IconGenOptions options, out string error)
    {
        // Out parameters need a value before the early returns; on failure these paths are empty,
        // so go by the return value.
        options = new IconGenOptions(string.Empty, string.Empty, null);
        var positional = new List<string>();
        string? subset = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--save-subset")
            {
                if (i + 1 >= args.Length)
                {
                    error = "--save-subset needs a file path";
                    return false;
                }

                // Stepping i past the value keeps it from also being counted as a positional
                // argument.
                subset = args[++i];
            }
            else if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"unknown option {args[i]}";
                return false;
            }
            else
            {
                positional.Add(args[i]);
            }
        }

        if (positional.Count != 2)
        {
            error = "expected the icon set JSON and the output folder";
            return false;
        }

        options = new IconGenOptions(positional[0], positional[1], subset);
        error = string.Empty;
        return true;
    }
}
