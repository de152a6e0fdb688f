using System.Runtime.ExceptionServices;
using Jov.Engine.Application;
using Jov.Engine.Audio;
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.Input;
using Jov.Engine.Rendering;
using Jov.Engine.Resources;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.Services;
using Jov.Engine.Threading;
using Jov.Engine.Timing;
using Jov.Engine.Tweening;
using Jov.Engine.Web;

namespace Jov.Engine;

/// <summary>The services of one running engine instance. A host owns exactly one.</summary>
public sealed class EngineContext
{
    internal EngineContext(EngineOptions options)
    {
        Log = new EngineLog();
        Clock = new GameClock(options.ClockSource, options.FixedStep);
        Dispatcher = new MainThreadDispatcher();
        World = new World(this);
        Scenes = new SceneManager(World);
        Routines = new RoutineScheduler(Clock, ReportException);
        App = new ApplicationServices(options.Application, options.UrlOpener, Log);
        Preferences = new PreferencesStore(Path.Combine(App.PersistentDataPath, "preferences.json"), Log);
        Random = new EngineRandom();
        Resources = new ResourceRegistry();
        Input = new InputState();
        Text = options.TextMeasurer;
        Warmup = options.AssetWarmup;
        Audio = options.AudioDevice;
        RenderLayers = new RenderLayers();
        Services = new ServiceRegistry();
        Web = new WebClient(Clock, Dispatcher);
        Systems = new FrameSystems();
        Tweens = new TweenRunner(Clock, ReportException);
        Systems.Add(Tweens);
    }

    /// <summary>Frame time.</summary>
    public GameClock Clock { get; }

    /// <summary>Work posted from other threads, run at the start of each frame.</summary>
    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>Every live object.</summary>
    public World World { get; }

    /// <summary>Scene registration and loading.</summary>
    public SceneManager Scenes { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>Application services.</summary>
    public ApplicationServices App { get; }

    /// <summary>Key-value settings store.</summary>
    public PreferencesStore Preferences { get; }

    /// <summary>The process-wide random generator.</summary>
    public EngineRandom Random { get; }

    /// <summary>Assets by path.</summary>
    public ResourceRegistry Resources { get; }

    /// <summary>The engine log; exceptions caught in the frame land here.</summary>
    public EngineLog Log { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; }

    /// <summary>Loads drawing assets ahead of their first draw.</summary>
    public IAssetWarmup Warmup { get; }

    /// <summary>Text metrics of the game font.</summary>
    public ITextMeasurer Text { get; }

    /// <summary>The sound device (silent when none is available).</summary>
    public IAudioDevice Audio { get; }

    /// <summary>The layers drawn each frame.</summary>
    public RenderLayers RenderLayers { get; }

    /// <summary>Outside services the host provides, by type.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>Web requests, answered on the main thread.</summary>
    public WebClient Web { get; }

    /// <summary>Engine-level work the host ticks each frame right after routines (see <see cref="IFrameSystem"/>).</summary>
    public FrameSystems Systems { get; }

    /// <summary>The running tweens, advanced as one of <see cref="Systems"/>.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Values that belong to this engine rather than to the process (see <see cref="ContextSlot{T}"/>).</summary>
    internal ContextSlots Slots { get; } = new();

    /// <summary>When set, an exception caught in the frame is rethrown after logging (tests want failures loud).</summary>
    public bool RethrowExceptions { get; set; }

    internal void ReportException(Exception ex)
    {
        Log.Exception(ex);
        if (RethrowExceptions)
        {
            ExceptionDispatchInfo.Throw(ex);
        }
    }
}
