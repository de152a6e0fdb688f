using Jov.Engine.Application;
using Jov.Engine.Diagnostics;
using Jov.Engine.Resources;
using Jov.Engine.Scenes;
using Jov.Engine.Threading;
using Jov.Engine.Timing;
using Jov.Engine.Web;

namespace Jov.Engine;

/// <summary>
/// Access to the running engine's services for code that is not a component (static helpers,
/// plain managers). A host attaches its context when created; one engine runs at a time.
/// (Named Runtime rather than Engine so it never clashes with the Jov.Engine namespace.)
/// </summary>
public static class Runtime
{
    private static EngineContext? _current;

    /// <summary>The running engine's services.</summary>
    public static EngineContext Current =>
        _current ?? throw new InvalidOperationException("No engine host is running; create a GameHost first.");

    /// <summary>True while a host is attached.</summary>
    public static bool IsRunning => _current is not null;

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

    /// <summary>Main-thread queue for background completions.</summary>
    public static MainThreadDispatcher Dispatcher => Current.Dispatcher;

    /// <summary>The engine log.</summary>
    public static EngineLog Log => Current.Log;

    /// <summary>Web requests, answered on the main thread.</summary>
    public static WebClient Web => Current.Web;

    internal static void Attach(EngineContext context) => _current = context;

    internal static void Detach(EngineContext context)
    {
        if (_current == context)
        {
            _current = null;
        }
    }
}
