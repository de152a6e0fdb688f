/*
 * Spreads simulation jobs over child processes and gathers their rows. Run starts one thread per
 * worker; the threads take jobs from a shared queue, and RunWorker launches this same program
 * again for each job. In the child, Serve plays the job and prints each row as a prefixed JSON
 * line, which RunWorker reads back into the shared bag. The prefix, the JSON options and the job's
 * argument format are therefore a contract between the two sides.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Jov.Tools.BalanceSim;

/// <summary>
/// Runs jobs in worker processes, several at a time: the engine and the game's registries are
/// process-wide, so parallel matches need processes of their own. With one worker the jobs run in
/// this process instead.
/// </summary>
public static class WorkerPool
{
    /// <summary>Prefix of a worker's output line that carries a row.</summary>
    public const string ROW_PREFIX = "ROW ";

    /// <summary>
    /// Used for both writing and reading rows. Public fields are included as well as properties, so
    /// data held in fields survives the trip between processes.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// With several workers the rows come back in no particular order, and the progress callback is
    /// called from several threads at once, so it must be thread-safe. It also runs for a job that
    /// failed.
    /// </summary>
    public static List<SimRow> Run(IReadOnlyList<SimJob> jobs, string contentDirectory, int workers, Action<string>? progress = null)
    {
        ArgumentNullException.ThrowIfNull(jobs);
        if (workers <= 1)
        {
            var local = new List<SimRow>();
            foreach (var job in jobs)
            {
                SimScenario.Run(job, contentDirectory, local.Add);
                progress?.Invoke($"{job.Mode} {job.Policy} seed {job.Seed} done");
            }
            return local;
        }
        var rows = new ConcurrentBag<SimRow>();
        var queue = new ConcurrentQueue<SimJob>(jobs);
        var failures = new ConcurrentBag<string>();
        // ToList creates the threads once; a lazy sequence would build new ones on each
        // enumeration, and those joined would not be those started.
        var threads = Enumerable.Range(0, workers).Select(_ => new Thread(() =>
        {
            while (queue.TryDequeue(out var job))
            {
                var error = RunWorker(job, contentDirectory, rows);
                if (error is not null)
                {
                    failures.Add(error);
                }
                progress?.Invoke($"{job.Mode} {job.Policy} arena {job.Arena} seed {job.Seed} done");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // A failed job does not stop the others. The failures are thrown together once the queue
        // is empty, and the rows collected so far are not returned.
        if (!failures.IsEmpty)
        {
            throw new InvalidOperationException("Workers failed:\n" + string.Join("\n", failures));
        }
        return [.. rows];
    }

    /// <summary>The worker's side: plays the job and writes each row to standard output.</summary>
    public static void Serve(SimJob job, string contentDirectory) =>
        SimScenario.Run(job, contentDirectory, row => Console.Out.WriteLine(ROW_PREFIX + JsonSerializer.Serialize(row, Json)));

    /// <summary>
    /// Returns null on success, otherwise a message with the job, the exit code and the child's
    /// error output.
    /// </summary>
    private static string? RunWorker(SimJob job, string contentDirectory, ConcurrentBag<SimRow> rows)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var assembly = Assembly.GetEntryAssembly()!.Location;
        // When the program was started through the dotnet host, the process path is the host
        // itself, which needs the assembly path as its first argument. The program's own
        // executable does not.
        var viaHost = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (viaHost)
        {
            start.ArgumentList.Add(assembly);
        }
        start.ArgumentList.Add("--content");
        start.ArgumentList.Add(contentDirectory);
        // Splitting on spaces works because the job's arguments are just enum names and integers.
        // The content directory may contain spaces, so it is added above as an argument of its
        // own.
        foreach (var arg in job.ToArguments().Split(' '))
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        // Error output is drained in the background while standard output is read below. If it
        // were left unread, a child that filled that pipe would block, and both processes would
        // wait on each other.
        var errors = process.StandardError.ReadToEndAsync();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            // Other lines the child prints, such as log output, are skipped.
            if (line.StartsWith(ROW_PREFIX, StringComparison.Ordinal))
            {
                rows.Add(JsonSerializer.Deserialize<SimRow>(line[ROW_PREFIX.Length..], Json)!);
            }
        }
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{job.ToArguments()} exited {process.ExitCode}: {errors.Result}";
    }
}
