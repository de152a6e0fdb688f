/*
 * Sets up a complete game for tests of network time and records what they need to check. The
 * constructor starts the host and a local server, installs the virtual device clock and
 * reachability, and writes the time settings to disk, so it has to finish before the core boots. A
 * test then calls StartCore, followed by CreateTime if it wants a time service of its own, or
 * calls SignIn, which runs the whole chain and takes the service from the manager. Both routes
 * subscribe to the bus, and the events pile up in one list while Step, Run or RunUntil advance the
 * host and the server together.
 */
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.Tests.Web;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Time;
using Jov.Game.Tests.Support;
using Newtonsoft.Json;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

/// <summary>
/// A game whose time tuning points at a local server (one path per source kind), with the core
/// services running, a switchable reachability and a device clock on the virtual clock.
/// </summary>
internal sealed class TimeRig : IDisposable
{
    public const string WorldTimePath = "worldtime";
    public const string TimeApiPath = "timeapi";
    public const string ScriptPath = "script";

    private static readonly JOVEventName[] Watched =
    {
        JOVEventName.OnSecondTick, JOVEventName.OnRefreshDay, JOVEventName.OnNoInternetConnectionPanel, JOVEventName.OnOfflineTimeRefreshed,
    };

    private readonly List<SeenEvent> _events = new();

    public TimeRig(JOVURLType active, Func<ReceivedRequest, ServerReply>? handler = null, double frameDelta = 1.0 / 60.0,
        DateTime? deviceStart = null, Action<JOVDateTimeConfig>? editConfig = null, TempDataFolder? data = null)
    {
        Game = new GameTestHost(new HeadlessOptions { FrameDelta = frameDelta, DataPath = data?.Path });
        // The handler is looked up on each request, so a test may swap it midway; with none set,
        // requests get a 404.
        Server = new LocalWebServer(r => (Handler ?? (_ => ServerReply.Error(404)))(r));
        Handler = handler;
        Device = new VirtualDeviceClock(deviceStart ?? new DateTime(2024, 6, 5, 10, 0, 0));
        // The device clock and reachability are put in place here, before StartCore or SignIn
        // boots the services.
        Runtime.Current.Services.Register<TimeProvider>(Device);
        Runtime.Web.Reachability = Reachability;
        var config = new JOVDateTimeConfig
        {
            ActiveURLType = active,
            DateTimeConfigs = new[]
            {
                new DateTimeConfig { URL = Server.Url(WorldTimePath), URLType = JOVURLType.WorldTimeApi },
                new DateTimeConfig { URL = Server.Url(TimeApiPath), URLType = JOVURLType.TimeApi },
                new DateTimeConfig { URL = Server.Url(ScriptPath), URLType = JOVURLType.GoogleScript },
                new DateTimeConfig { URL = Server.Url("second-worldtime"), URLType = JOVURLType.WorldTimeApi },
            },
        };
        // Edits must come before the settings are serialized below; later changes to the object
        // would not reach the file.
        editConfig?.Invoke(config);
        var overrides = Path.Combine(Game.DataPath, GameStartup.OVERRIDE_FOLDER);
        Directory.CreateDirectory(overrides);
        File.WriteAllText(Path.Combine(overrides, "DateTimeConfig.json"), JsonConvert.SerializeObject(config));
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocalWebServer Server { get; }

    public Func<ReceivedRequest, ServerReply>? Handler { get; set; }

    public VirtualDeviceClock Device { get; }

    public SwitchableReachability Reachability { get; } = new();

    /// <summary>
    /// Null until SignIn or CreateTime sets it; events seen before then carry the default DateTime
    /// as their clock.
    /// </summary>
    public JOVTimeManager? Time { get; private set; }

    public double? ReadyAt { get; private set; }

    public int ReadyCalls { get; private set; }

    public IReadOnlyList<SeenEvent> Events => _events;

    public IEnumerable<SeenEvent> Of(JOVEventName name) => _events.Where(e => e.Name == name);

    public IReadOnlyList<ReceivedRequest> Requests => Server.Requests;

    public double Now => Runtime.Time.RealtimeSinceStartup;

    /// <summary>Boots the core services and starts listening to the bus.</summary>
    public TimeRig StartCore()
    {
        Game.StartCore();
        // Listening has to follow the boot, because it needs the manager's event bus; clearing the
        // crash log afterwards leaves only what the test itself causes.
        Listen();
        Game.Crash.Clear();
        return this;
    }

    /// <summary>Boots the core and the whole sign-in chain (cloud data, network time, offline time) for an existing account.</summary>
    public TimeRig SignIn(Action<ScriptedDatabase, string>? seed = null)
    {
        CloudSession.Prepare(Game, seed);
        Game.StartCore();
        Listen();
        var manager = JOVManager.Instance!;
        bool? result = null;
        manager.LoadAuthManager(ok => result = ok);
        // The limit is 600 frames, which is 10 virtual seconds at the default frame length of 1/60
        // second.
        Assert.True(Server.RunUntil(Host, () => result is not null, 600), "the sign-in chain did not report");
        Assert.True(result);
        Time = manager.TimeManager;
        ReadyAt = Now;
        // Set by hand, because this service was created inside the chain and not with the counting
        // callback of CreateTime.
        ReadyCalls = 1;
        return this;
    }

    /// <summary>Creates a network time service (outside the sign-in chain) and notes when it reports ready.</summary>
    public JOVTimeManager CreateTime()
    {
        Time = new JOVTimeManager(() =>
        {
            // Repeated reports raise the count, but the time of the first one is kept.
            ReadyCalls++;
            ReadyAt ??= Now;
        });
        return Time;
    }

    public void Step(int frames = 1) => Server.Step(Host, frames);

    public void Run(double seconds) => Server.RunSeconds(Host, seconds);

    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60) => Server.RunUntil(Host, condition, maxFrames);

    public void Dispose()
    {
        Server.Dispose();
        Game.Dispose();
    }

    private void Listen()
    {
        var bus = JOVManager.Instance!.EventManager!;
        foreach (var name in Watched)
        {
            // The clock is read when the event arrives, so a service created after the
            // subscription is still picked up.
            bus.AddListener(name, payload => _events.Add(new SeenEvent(name, Now, Time?.GetCurrentDateTime() ?? default, payload)));
        }
    }
}
