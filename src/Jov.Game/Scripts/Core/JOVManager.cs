using System.Collections;
using Jov.Backend;
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Core.Managers.Tools.Time;
using Jov.Game.Scripts.Core.Managers.Utils;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core;

/// <summary>
/// The registry of core services. It creates them in a fixed order and in batches, counting the
/// completion reports of each batch; services live for the whole run and are never replaced.
/// </summary>
public sealed class JOVManager
{
    private readonly JOVBatchCounter _batch = new();

    /// <summary>Creates a registry; it becomes <see cref="Instance"/> only if none exists yet.</summary>
    public JOVManager()
    {
        Instance ??= this;
    }

    /// <summary>The first registry created.</summary>
    public static JOVManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    private static readonly ContextSlot<JOVManager> InstanceSlot = new();

    /// <summary>The event bus (core step).</summary>
    public JOVEventManager? EventManager { get; private set; }

    /// <summary>Local save files (core step).</summary>
    public JOVSaveManager? SaveManager { get; private set; }

    /// <summary>Pools of reusable scene objects (first batch).</summary>
    public JOVPoolManager? PoolManager { get; private set; }

    /// <summary>List-item templates (first batch).</summary>
    public JOVFactoryManager? FactoryManager { get; private set; }

    /// <summary>The network clock (sign-in chain).</summary>
    public JOVTimeManager? TimeManager { get; private set; }

    /// <summary>Time away from the game (sign-in chain).</summary>
    public JOVOfflineTimeManager? OfflineTimeManager { get; private set; }

    /// <summary>Forced update and the store and terms pages (second batch).</summary>
    public JOVForceUpdateManager? ForceUpdateManager { get; private set; }

    /// <summary>Analytics rows posted to a spreadsheet (second batch).</summary>
    public JOVGoogleSheetAnalyticsManager? GoogleSheetAnalyticsManager { get; private set; }

    /// <summary>The player's account (created when the game loader asks for the sign-in).</summary>
    public JOVAuthManager? AuthManager { get; private set; }

    /// <summary>The cloud database (sign-in chain).</summary>
    public JOVSaveDBManager? SaveDBManager { get; private set; }

    /// <summary>Crash reporting (core step, created first).</summary>
    public JOVCrashManager? CrashManager { get; private set; }

    /// <summary>Remote configuration (first batch).</summary>
    public JOVConfigManager? ConfigManager { get; private set; }

    /// <summary>Analytics events to every sink (first batch).</summary>
    public JOVAnalyticsManager? AnalyticsManager { get; private set; }

    /// <summary>Reports received by the batch being waited on.</summary>
    internal int ReportsReceived => _batch.Received;

    /// <summary>Reports the batch being waited on expects.</summary>
    internal int ReportsExpected => _batch.Expected;

    /// <summary>Starts the core start-up; <paramref name="onComplete"/> runs once both batches have reported.</summary>
    public void LoadManager(Action onComplete) => InitBackend(() => InitCoreManagers(onComplete));

    /// <summary>
    /// Asks the backend suite to check and fix its dependencies; continues on the main thread when
    /// they are available. Otherwise nothing can be saved or signed in: the fault is logged, the
    /// player reads why on screen, and the application quits with a non-zero exit code rather than
    /// letting the player play into a void.
    /// </summary>
    public void InitBackend(Action onComplete)
    {
        var backend = JOVBackend.Find();
        if (backend is null)
        {
            BackendUnavailable("no backend suite is registered");
            return;
        }
        JOVBackend.OnMainThread(backend.CheckAndFixDependenciesAsync(), task =>
        {
            if (task.IsCompletedSuccessfully && task.Result is BackendStatus.Available or BackendStatus.AvailableAfterDamage)
            {
                if (task.Result == BackendStatus.AvailableAfterDamage)
                {
                    JOVStorageNotices.TellDamagedDatabase();
                }
                onComplete();
                return;
            }
            BackendUnavailable(task.IsCompletedSuccessfully ? task.Result.ToString() : task.Exception?.GetBaseException().Message ?? "cancelled");
        });
    }

    /// <summary>Creates the core-step services and the host object, then starts the batch routine.</summary>
    public void InitCoreManagers(Action onComplete)
    {
        CrashManager = new JOVCrashManager();
        var host = SceneObject.Create("MonoManager");
        host.AddComponent<JOVMonoManagerObject>();
        EventManager = new JOVEventManager();
        SaveManager = new JOVSaveManager();
        JOVMonoManagerObject.Instance!.StartRoutine(InitializeCoreManagersAsync(onComplete));
    }

    /// <summary>The two batches of services, each waited for until all of its reports have arrived.</summary>
    public IEnumerator InitializeCoreManagersAsync(Action onComplete)
    {
        _batch.Begin(5);
        ConfigManager = new JOVConfigManager(Report);
        PoolManager = new JOVPoolManager(Report);
        FactoryManager = new JOVFactoryManager(Report);
        AnalyticsManager = new JOVAnalyticsManager(Report);
        var socialSdk = new JOVSocialSdk(JOVBackend.Suite.Analytics);
        socialSdk.Init(() =>
        {
            socialSdk.ActivateApp();
            Report();
        });
        yield return _batch.Complete;

        _batch.Begin(2);
        ForceUpdateManager = new JOVForceUpdateManager(Report);
        GoogleSheetAnalyticsManager = new JOVGoogleSheetAnalyticsManager(Report);
        yield return _batch.Complete;

        onComplete();
    }

    /// <summary>
    /// Starts the sign-in chain: <paramref name="onComplete"/> gets true once the player is signed in
    /// and the account services have reported ready, false when the sign-in failed.
    /// </summary>
    public void LoadAuthManager(Action<bool> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        AuthManager = new JOVAuthManager(signedIn =>
        {
            if (!signedIn)
            {
                onComplete(false);
                return;
            }
            JOVMonoManagerObject.Instance!.StartRoutine(InitAuthManagers(onComplete));
        });
    }

    /// <summary>The account services, each created once the previous one has reported ready.</summary>
    public IEnumerator InitAuthManagers(Action<bool> onComplete)
    {
        _batch.Begin(1);
        SaveDBManager = new JOVSaveDBManager(Report);
        yield return _batch.Complete;

        _batch.Begin(1);
        TimeManager = new JOVTimeManager(Report);
        yield return _batch.Complete;

        _batch.Begin(1);
        OfflineTimeManager = new JOVOfflineTimeManager(Report);
        yield return _batch.Complete;

        onComplete(true);
    }

    /// <summary>The completion callback handed to each service of a batch.</summary>
    private Action Report => _batch.Report;

    /// <summary>Shown when the saved data cannot be opened at start-up, before the game quits with a non-zero exit code.</summary>
    public const string STORAGE_UNAVAILABLE_TEXT =
        "Your saved progress cannot be opened: the save folder is damaged, read-only or in use by another program. Nothing was changed. The game will close.";

    private static void BackendUnavailable(string reason)
    {
        Runtime.Log.Error($"The backend suite is unavailable ({reason}); the game cannot start.");
        JOVFatalExit.Quit(STORAGE_UNAVAILABLE_TEXT);
    }
}
