/*
 * Turns the argument array into the settings of one simulator run. Parse walks the arguments once,
 * left to right, over an instance that already holds the defaults, so an option left out keeps its
 * default and a repeated one takes its last value. An argument that is no known option is read as
 * a mode name, and bad input ends in an exception.
 */
using System.Globalization;

namespace Jov.Tools.BalanceSim;

/// <summary>The simulator's command line.</summary>
public sealed class CommandLineOptions
{
    /// <summary>The tuning folder: the game's source Content folder, so edits count without a rebuild.</summary>
    public string Content { get; private set; } = DefaultContent();

    public int Workers { get; private set; } = Environment.ProcessorCount;

    public int Seeds { get; private set; } = 16;

    public int? Matches { get; private set; }

    public int Warmup { get; private set; } = 10;

    public List<PickPolicy> Policies { get; private set; } = [PickPolicy.Timer, PickPolicy.First, PickPolicy.Greedy];

    public List<int> Arenas { get; private set; } = [1, 2, 3, 5, 7, 10];

    public List<SimMode> Modes { get; private set; } = [];

    /// <summary>Set in a worker process: the one job it plays.</summary>
    public SimJob? Worker { get; private set; }

    public static CommandLineOptions Parse(string[] args)
    {
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so the value is not read again as a mode: in "--seeds 4
            // climb" the index goes from 0 to 1 for "4", and the loop continues at "climb". When
            // no value is left the index stays put, so the message names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException("A value is missing after " + args[i] + ".");
            switch (args[i])
            {
                case "--content": options.Content = Path.GetFullPath(Next()); break;
                case "--workers": options.Workers = Number(Next()); break;
                case "--seeds": options.Seeds = Number(Next()); break;
                case "--matches": options.Matches = Number(Next()); break;
                case "--warmup": options.Warmup = Number(Next()); break;
                case "--policies": options.Policies = [.. Next().Split(',').Select(p => Enum.Parse<PickPolicy>(p, ignoreCase: true))]; break;
                case "--arenas": options.Arenas = [.. Next().Split(',').Select(Number)]; break;
                case "--worker":
                    // The rest of the line belongs to the job, so parsing stops here; options for
                    // a worker must stand before this one, and Modes may stay empty.
                    options.Worker = SimJob.Parse(args[(i + 1)..]);
                    return options;
                case "all": options.Modes = [SimMode.Guided, SimMode.Climb, SimMode.Arena]; break;
                // Modes add up in the order given, but "all" replaces those named before it. A
                // misspelt option also lands here and makes Enum.Parse throw.
                default: options.Modes.Add(Enum.Parse<SimMode>(args[i], ignoreCase: true)); break;
            }
        }
        if (options.Modes.Count == 0)
        {
            options.Modes = [SimMode.Guided, SimMode.Climb, SimMode.Arena];
        }
        return options;
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static string DefaultContent()
    {
        // From bin/<configuration>/<framework>/ up to the repository's tuning folder, else the copy beside the tool.
        var source = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Jov.Game/Content"));
        return Directory.Exists(source) ? source : Path.Combine(AppContext.BaseDirectory, "Content");
    }
}
