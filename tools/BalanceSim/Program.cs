using System.Diagnostics;
using System.Globalization;
using Jov.Tools.BalanceSim;

// Balance simulator: plays whole matches headless through the real battle and prints the tables
// tuning changes are judged by. Usage:
//   BalanceSim [--content DIR] [--workers N] [--seeds N] [--matches N] [--warmup N]
//              [--policies timer,first,last,greedy] [--arenas 1,3,5] guided|climb|arena|all
// "guided" plays a new player's guided first battle; "climb" a new player's guided battle and then
// --matches lobby matches (default 300), spending and levelling up whenever possible; "arena" a
// player with each arena's typical collection, --warmup uncounted matches first so the difficulty
// adapts, then --matches counted ones (default 10). "all" runs the three.
var options = CommandLineOptions.Parse(args);
if (options.Worker is not null)
{
    WorkerPool.Serve(options.Worker, options.Content);
    return 0;
}
var jobs = new List<SimJob>();
var seed = 1000;
foreach (var mode in options.Modes)
{
    foreach (var policy in options.Policies)
    {
        switch (mode)
        {
            case SimMode.Guided:
                for (var i = 0; i < options.Seeds; i++)
                {
                    jobs.Add(new SimJob(SimMode.Guided, 1, policy, seed++, 1, 0));
                }
                break;
            case SimMode.Climb:
                for (var i = 0; i < options.Seeds; i++)
                {
                    jobs.Add(new SimJob(SimMode.Climb, 1, policy, seed++, options.Matches ?? 300, 0));
                }
                break;
            case SimMode.Arena:
                foreach (var arena in options.Arenas)
                {
                    for (var i = 0; i < options.Seeds; i++)
                    {
                        jobs.Add(new SimJob(SimMode.Arena, arena, policy, seed++, options.Matches ?? 10, options.Warmup));
                    }
                }
                break;
        }
    }
}
// Long jobs first, so the pool does not end waiting on one.
jobs = [.. jobs.OrderByDescending(j => j.Matches + j.Warmup)];
var clock = Stopwatch.StartNew();
var done = 0;
var rows = WorkerPool.Run(jobs, options.Content, options.Workers, _ =>
{
    var n = Interlocked.Increment(ref done);
    Console.Error.Write(string.Create(CultureInfo.InvariantCulture, $"\r{n}/{jobs.Count} jobs, {clock.Elapsed.TotalSeconds:F0} s"));
});
Console.Error.WriteLine();
Console.WriteLine($"tuning: {options.Content}");
Console.Write(ResultTable.Format(rows));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{rows.Count} matches in {clock.Elapsed.TotalSeconds:F0} s on {options.Workers} workers"));
return 0;
