using Jov.Engine.Application;
using Jov.Engine.Audio;
using Jov.Engine.Diagnostics;
using Jov.Engine.Input;
using Jov.Engine.Rendering;
using Jov.Engine.Timing;

namespace Jov.Engine.Hosting;

/// <summary>
/// Runs the engine without a window on a virtual clock: every frame lasts exactly
/// <see cref="HeadlessOptions.FrameDelta"/> of real time, so ten seconds of play take milliseconds
/// and nothing ever sleeps. Tests and benchmarks drive it frame by frame.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly string? _ownedFolder;
    private readonly List<LogEntry> _log = new();

    /// <summary>Creates a headless engine and makes it current.</summary>
    public HeadlessHost(HeadlessOptions? options = null)
        : this(options ?? new HeadlessOptions(), new ManualClockSource(), new ScriptedInput())
    {
    }

    private HeadlessHost(HeadlessOptions options, ManualClockSource clock, ScriptedInput input)
        : base(new EngineOptions
        {
            Application = new ApplicationOptions
            {
                Version = options.Version,
                Platform = options.Platform,
                PersistentDataPath = options.DataPath ?? NewTempFolder(),
            },
            ClockSource = clock,
            InputSource = input,
            UrlOpener = options.UrlOpener ?? new NullUrlOpener(),
            AudioDevice = options.AudioDevice ?? new SilentAudioDevice(),
            AssetWarmup = options.AssetWarmup ?? new NoAssetWarmup(),
            FixedStep = options.FixedStep,
        })
    {
        Options = options;
        ClockSource = clock;
        Pointer = input;
        if (options.DataPath is null)
        {
            _ownedFolder = Context.App.PersistentDataPath;
        }
        Context.RethrowExceptions = options.RethrowExceptions;
        Context.Log.Written += entry => _log.Add(entry);
    }

    /// <summary>The host's settings.</summary>
    public HeadlessOptions Options { get; }

    /// <summary>The virtual clock.</summary>
    public ManualClockSource ClockSource { get; }

    /// <summary>Scripted pointer and keyboard input.</summary>
    public ScriptedInput Pointer { get; }

    /// <summary>Everything written to the engine log.</summary>
    public IReadOnlyList<LogEntry> LogEntries => _log;

    /// <summary>When set, each frame is drawn with it (to check drawing code headless).</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>Runs frames, each advancing the virtual clock by one frame delta.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !HasQuit; i++)
        {
            ClockSource.Advance(Options.FrameDelta);
            RunFrame();
        }
    }

    /// <summary>Runs as many frames as make up the given real seconds (rounded up).</summary>
    public void RunSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Options.FrameDelta - 1e-9));

    /// <summary>Runs frames until the condition holds (checked after each frame) or the frame budget is spent.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames && !HasQuit; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Runs frames until the condition holds, for a host whose backend answers on worker threads
    /// (benchmarks, tools): after each frame it waits, spinning and never sleeping, at most
    /// <paramref name="maxWaitMilliseconds"/> of real time for an answer to be posted, so the
    /// virtual clock does not race far ahead of the workers and no figure measures sleep.
    /// </summary>
    /// <exception cref="TimeoutException">The condition did not hold within <paramref name="timeout"/> of real time.</exception>
    public void PumpUntil(Func<bool> condition, TimeSpan timeout, double maxWaitMilliseconds = 0.2)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
            {
                throw new TimeoutException("The game did not get there in time.");
            }
            Step();
            var waitedFrom = clock.Elapsed.TotalMilliseconds;
            while (!condition() && Context.Dispatcher.Pending == 0 && clock.Elapsed.TotalMilliseconds - waitedFrom < maxWaitMilliseconds)
            {
                Thread.SpinWait(64);
            }
        }
    }

    /// <inheritdoc />
    protected override void Draw()
    {
        if (Renderer is not null)
        {
            DrawLayers(Renderer);
        }
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        base.Dispose();
        if (_ownedFolder is not null)
        {
            try
            {
                Directory.Delete(_ownedFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static string NewTempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "jov-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
