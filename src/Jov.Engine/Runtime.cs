using Jov.Engine.Application;
using Jov.Engine.Diagnostics;
using Jov.Engine.Rendering;
using Jov.Engine.Resources;
using Jov.Engine.Scenes;
using Jov.Engine.Threading;
using Jov.Engine.Timing;
using Jov.Engine.Web;

namespace Jov.Engine;

/// <summary>
/// Access to the running engine's services for code that is not a component (static helpers,
/// plain managers, the game's registries). The current engine is the host's that this flow of
/// work belongs to: a host becomes current on the thread and async flow that created it (and
/// whatever that flow starts), so several hosts can run side by side, one per test. Work that
/// arrives on a thread no host started (an OS signal) sees the one host when only one is alive.
/// (Named Runtime rather than Engine so it never clashes with the Jov.Engine namespace.)
/// </summary>
public static class Runtime
{
    // An EngineContext, Gone, or null for a flow no host ever touched.
    private static readonly AsyncLocal<object?> Ambient = new();
    private static readonly List<EngineContext> Alive = new();
    private static EngineContext? _only;

    // Marks a flow whose host was disposed: it sees no engine, not some other test's.
    private static readonly object Gone = new();

    /// <summary>The running engine's services.</summary>
    public static EngineContext Current =>
        TryCurrent ?? throw new InvalidOperationException("No engine host is running; create a GameHost first.");

    /// <summary>The running engine's services, or null when no host is running.</summary>
    public static EngineContext? TryCurrent => Ambient.Value switch
    {
        EngineContext context => context,
        null => Volatile.Read(ref _only),
        _ => null,
    };

    /// <summary>True while a host is attached.</summary>
    public static bool IsRunning => TryCurrent is not null;

    /// <summary>Frame time.</summary>
    public static GameClock Time => Current.Clock;

    /// <summary>Scene loading.</summary>
    public static SceneManager Scenes => Current.Scenes;

    /// <summary>Application services.</summary>
    public static ApplicationServices App => Current.App;

    /// <summary>Key-value settings.</summary>
    public static PreferencesStore Preferences => Current.Preferences;

    /// <summary>The process-wide random generator.</summary>
    public static EngineRandom Random => Current.Random;

    /// <summary>Assets by path.</summary>
    public static ResourceRegistry Resources => Current.Resources;

    /// <summary>The current engine's asset warm-up.</summary>
    public static IAssetWarmup Warmup => Current.Warmup;

    /// <summary>Main-thread queue for background completions.</summary>
    public static MainThreadDispatcher Dispatcher => Current.Dispatcher;

    /// <summary>The engine log.</summary>
    public static EngineLog Log => Current.Log;

    /// <summary>Web requests, answered on the main thread.</summary>
    public static WebClient Web => Current.Web;

    internal static void Attach(EngineContext context)
    {
        Ambient.Value = context;
        lock (Alive)
        {
            Alive.Add(context);
            Volatile.Write(ref _only, Alive.Count == 1 ? Alive[0] : null);
        }
    }

    /// <summary>Makes <paramref name="context"/> current for the calling flow (a host does so at every frame).</summary>
    internal static void Enter(EngineContext context)
    {
        if (!ReferenceEquals(Ambient.Value, context))
        {
            Ambient.Value = context;
        }
    }

    internal static void Detach(EngineContext context)
    {
        if (ReferenceEquals(Ambient.Value, context))
        {
            Ambient.Value = Gone;
        }
        lock (Alive)
        {
            Alive.Remove(context);
            Volatile.Write(ref _only, Alive.Count == 1 ? Alive[0] : null);
        }
    }
}
