using BenchmarkDotNet.Running;
using Jov.Bench.Gamelogic;

namespace Jov.Bench;

/// <summary>
/// Runs the benchmarks chosen on the command line (all of them by default), or with
/// <c>matches [count]</c> the memory probe over whole matches.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "matches")
        {
            return MatchMemoryProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200);
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
