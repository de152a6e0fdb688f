using System.Collections.Concurrent;
using System.Diagnostics;

namespace Jov.Desktop.Tests;

/// <summary>
/// The game's executable as a child process under xvfb-run, on a data folder of the test's, with
/// its "check: ..." lines collected as they come. Killed at dispose if still running.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGKILL = 9;
    public const int SIGTERM = 15;

    private readonly Process _process;
    private string? _authFolder;
    private readonly ConcurrentQueue<string> _checks = new();
    private readonly ConcurrentQueue<string> _errors = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("check: ", StringComparison.Ordinal))
            {
                _checks.Enqueue(line["check: ".Length..]);
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                _errors.Enqueue(line);
            }
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Why the game cannot be started here, or null when it can.</summary>
    public static string? SkipReason => OperatingSystem.IsLinux() && FindOnPath("xvfb-run") is not null
        ? null
        : "Needs xvfb-run (Linux) to start the game's window on a virtual display.";

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Jov.Desktop.dll");

    /// <summary>
    /// The game under a virtual display. The display's authority file lives in a folder of the test's:
    /// xvfb-run's own temporary folder, removed at its exit, sometimes failed to go while several
    /// virtual displays came and went, and xvfb-run then ended with its own exit code instead of the game's.
    /// </summary>
    public static GameProcess StartWindowed(string dataFolder, params string[] options)
    {
        var auth = Directory.CreateTempSubdirectory("jov-xauth-").FullName;
        var game = Start("xvfb-run", ["-a", "-f", Path.Combine(auth, "Xauthority"), "-s", "-screen 0 540x960x24", "dotnet", Executable, "--data-dir", dataFolder, .. options]);
        game._authFolder = auth;
        return game;
    }

    /// <summary>The game without a display (enough for what happens before the window opens).</summary>
    public static GameProcess StartBare(string dataFolder, params string[] options) =>
        Start("dotnet", [Executable, "--data-dir", dataFolder, .. options]);

    public IReadOnlyCollection<string> Checks => _checks;

    public string Errors => string.Join("\n", _errors);

    /// <summary>Waits (real time: this is another process) until the game has printed the check line.</summary>
    public void WaitFor(string check, TimeSpan within) => WaitForLine(c => c == check, check, within);

    /// <summary>The game's own process id, as it printed it.</summary>
    public int GamePid =>
        int.Parse(WaitForLine(c => c.StartsWith("pid ", StringComparison.Ordinal), "pid", TimeSpan.FromSeconds(60))[4..],
            System.Globalization.CultureInfo.InvariantCulture);

    private string WaitForLine(Func<string, bool> wanted, string what, TimeSpan within)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (_checks.FirstOrDefault(wanted) is { } line)
            {
                return line;
            }
            Assert.False(_process.HasExited, $"the game ended (exit {(_process.HasExited ? _process.ExitCode : 0)}) before '{what}'; it said: {Errors}");
            Assert.True(clock.Elapsed < within, $"no '{what}' within {within}; checks so far: {string.Join(", ", _checks)}");
            Thread.Sleep(50);
        }
    }

    public void Signal(int signal) => Assert.Equal(0, Kill(GamePid, signal));

    /// <summary>Waits for the process (xvfb-run passes on the game's exit code) and returns its exit code.</summary>
    public int WaitForExit(TimeSpan within)
    {
        Assert.True(_process.WaitForExit(within), $"the game did not end within {within}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        _process.Dispose();
        if (_authFolder is not null)
        {
            try
            {
                Directory.Delete(_authFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static GameProcess Start(string file, string[] arguments)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        return new GameProcess(Process.Start(info)!);
    }

    private static int Kill(int pid, int signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }
}
