using BenchmarkDotNet.Running;

namespace Jov.Bench;

/// <summary>Runs the benchmarks chosen on the command line (all of them by default).</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
