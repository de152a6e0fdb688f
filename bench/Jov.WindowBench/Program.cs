using Jov.WindowBench;

// Frame times of the real window (software or hardware GL): the main menu or a battle, in blocks
// alternating with an empty canvas, so both are measured in the same run under the same load.
if (!BenchOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"{error}\n{BenchOptions.Usage}");
    return 64;
}
return WindowBench.Run(options);
