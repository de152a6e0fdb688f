/*
 * Measures the frame times of the game's window and prints them, with Run in charge. Run starts a
 * host over a throwaway data folder, gets the game's registry from SignIn, opens the chosen
 * screen, then alternates empty and drawn blocks and notes the frame number at which each one
 * starts. Pump is the shared way to wait: it runs window frames until a condition holds. Report
 * comes last, after the host is disposed, and uses the noted numbers to find each block's rows in
 * the log file.
 */
using System.Globalization;
using Jov.Engine;
using Jov.Engine.Application;
using Jov.Engine.Raylib.Hosting;
using Jov.Game;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.WindowBench;

/// <summary>
/// Opens the game's window at its default size, signs a returning player in on the embedded backend
/// (tutorials finished), sets up the screen to measure, lets it settle, then runs blocks of an
/// empty canvas and of the screen in turn and prints each one's frame times from the host's log.
/// </summary>
internal static class WindowBench
{
    private const int PlayerSeed = 5;


    public static int Run(BenchOptions options)
    {
        // The random suffix gives each run its own empty data folder, so nothing saved by one run
        // reaches the next.
        var folder = Path.Combine(Path.GetTempPath(), "jov-window-bench-" + Guid.NewGuid().ToString("N"));
        var application = new ApplicationOptions
        {
            Version = "bench",
            Platform = ApplicationOptions.CurrentDesktopPlatform(),
            PersistentDataPath = folder,
        };
        var desktop = new DesktopOptions
        {
            Title = "Window bench",
            FontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "Fredoka-Bold.ttf"),
            TextFolder = GameStartup.ContentDirectory,
            FrameLogPath = options.LogPath,
            ScreenshotPath = options.ScreenshotPath,
        };
        if (options.WindowWidth > 0)
        {
            desktop = desktop with { WindowWidth = options.WindowWidth, WindowHeight = options.WindowHeight };
        }
        // Declared outside the try because Report needs it after the host has gone.
        var blocks = new List<(string Mode, int First, int Count)>();
        try
        {
            // Disposed on leaving the outer try: after the inner finally has disposed the backend,
            // and before the data folder is deleted.
            using var host = new DesktopHost(application, desktop) { RetainsDrawing = !options.Immediate };
            var backend = GameStartup.Install(host);
            try
            {
                // The same generated player (name, icon) every run, so screenshots compare.
                Runtime.Random.InitState(PlayerSeed);
                var registry = SignIn(host);
                registry.TutorialManager!.SetIsFinishTutorial();
                registry.TutorialManager.SetMainMenuTutorialStep(99);
                Pump(host, () => Runtime.Warmup.IsDone);
                // Option parsing lets only "menu" or "battle" through, so whatever is not the menu
                // is the battle.
                IBenchScreen screen = options.Screen == "menu" ? new MenuScreen() : new BattleScreen(options.UnitsPerSide, withUi: !options.NoUi);
                screen.Open(host, condition => Pump(host, condition));
                for (var i = 0; i < options.SettleFrames; i++)
                {
                    host.RunWindowFrame();
                }
                for (var b = 0; b < options.Blocks; b++)
                {
                    // The empty block runs first in each pair. With the defaults, 4 pairs of 2
                    // blocks of 240 frames make 1920 measured frames.
                    foreach (var mode in new[] { "empty", options.Screen })
                    {
                        // The screen stays open in both modes; this flag is the only thing
                        // switched between them.
                        host.DrawsLayers = mode != "empty";
                        // Read before the block's first frame, so a block noted at 500 with 240
                        // frames owns the log indexes 500 to 739.
                        blocks.Add((mode, host.FramesRun, options.BlockFrames));
                        for (var i = 0; i < options.BlockFrames; i++)
                        {
                            host.RunWindowFrame();
                        }
                    }
                    Console.WriteLine($"after block {b + 1}: {screen.Describe()}; {host.Retained.CachedCount} of {host.Retained.LastCount} calls cached (+{host.Retained.HoistedCount} from the end), cache drawn {host.Retained.CacheBuilds} times");
                }
                if (options.GrabPath is string grab)
                {
                    // The window keeps showing the last frame while no other is run; next to it, the
                    // same frame's calls drawn whole, in order, into the canvas texture.
                    using var import = System.Diagnostics.Process.Start("import", ["-window", "root", grab]);
                    import.WaitForExit();
                    // ChangeExtension swaps the last extension, so "shot.png" gives
                    // "shot.whole.png" beside the grab.
                    host.SaveScreenshot(Path.ChangeExtension(grab, ".whole.png"));
                }
                host.RequestQuit();
                host.Run();
            }
            finally
            {
                (backend as IDisposable)?.Dispose();
            }
        }
        finally
        {
            // A folder that is missing or still in use raises an IOException; swallowing it keeps
            // the cleanup from hiding an earlier exception or losing the report.
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        Report(options, blocks);
        return 0;
    }

    /// <summary>
    /// Each loading step reports through a callback, so each one is started and then pumped until
    /// its callback has set a local. The order matters: core managers, then authentication, then
    /// the game registry.
    /// </summary>
    private static JOVGamelogic SignIn(DesktopHost host)
    {
        var manager = new JOVManager();
        var coreReady = false;
        manager.LoadManager(() => coreReady = true);
        Pump(host, () => coreReady);
        // Three states: null while no answer has come, then true or false. A plain bool could not
        // tell a refusal from a wait.
        bool? signedIn = null;
        manager.LoadAuthManager(ok => signedIn = ok);
        Pump(host, () => signedIn is not null);
        if (signedIn != true)
        {
            throw new InvalidOperationException("Sign-in failed.");
        }
        var registry = new JOVGamelogic();
        var ready = false;
        registry.LoadManager(() => ready = true);
        Pump(host, () => ready);
        return registry;
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no frame. The
    /// 60-second limit is checked only between frames, and a host that has quit ends the wait with
    /// the same exception.
    /// </summary>
    private static void Pump(DesktopHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline || host.HasQuit)
            {
                throw new TimeoutException("The game did not get there in time.");
            }
            host.RunWindowFrame();
        }
    }

    private static void Report(BenchOptions options, List<(string Mode, int First, int Count)> blocks)
    {
        var frames = FrameLogReader.Read(options.LogPath);
        var byMode = new Dictionary<string, List<FrameLogReader.Frame>>();
        Console.WriteLine("block   mode     median    p95     max   (frame = update + draw + present, ms)");
        foreach (var (mode, first, count) in blocks)
        {
            // Picks rows by index, which leaves out the set-up and settling frames that the log
            // also holds.
            var block = frames.Where(f => f.Index >= first && f.Index < first + count).ToList();
            if (!byMode.TryGetValue(mode, out var all))
            {
                byMode[mode] = all = new List<FrameLogReader.Frame>();
            }
            all.AddRange(block);
            Console.WriteLine(Line($"{first,5}   {mode,-7}", block));
        }
        Console.WriteLine("all:");
        foreach (var (mode, all) in byMode)
        {
            // The summary pools the frames of all blocks of a mode and takes percentiles over
            // them, instead of averaging the block medians.
            Console.WriteLine(Line($"        {mode,-7}", all) + Split(all));
        }
        // Medians keep a few slow frames from swaying the ratio: 2 ms empty and 5 ms shown print
        // 2.50.
        var empty = Median(byMode["empty"].Select(f => f.Total));
        var shown = Median(byMode[options.Screen].Select(f => f.Total));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio {options.Screen}/empty (medians): {shown / empty:F2}"));
    }

    private static string Line(string head, List<FrameLogReader.Frame> frames)
    {
        var totals = frames.Select(f => f.Total).ToList();
        return string.Create(CultureInfo.InvariantCulture, $"{head} {Median(totals),6:F2} {Percentile(totals, 0.95),6:F2} {totals.Max(),7:F2}");
    }

    /// <summary>
    /// Each part's median is taken on its own, so the three need not add up to the median of the
    /// totals.
    /// </summary>
    private static string Split(List<FrameLogReader.Frame> frames) => string.Create(
        CultureInfo.InvariantCulture,
        $"   update {Median(frames.Select(f => f.Update)):F2} draw {Median(frames.Select(f => f.Draw)):F2} present {Median(frames.Select(f => f.Present)):F2}");

    private static double Median(IEnumerable<double> values) => Percentile(values.ToList(), 0.5);

    /// <summary>
    /// Nearest-rank percentile of a non-empty list: the result is a value from the list, never an
    /// average of two. For 240 values, 0.95 gives rank 228, index 227, and 0.5 gives index 119, the
    /// lower of the two middle values. The clamp keeps a share of 0 at the first index.
    /// </summary>
    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
