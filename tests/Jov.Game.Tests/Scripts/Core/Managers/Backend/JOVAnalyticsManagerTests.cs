/*
 * Tests how JOVAnalyticsManager passes one event to four sinks: a sheet reached by web request, a
 * tracking service, a custom-event service and the backend log. Rig starts the game against a
 * local web server and supplies recording fakes for the last three, which write into one shared
 * Order list. A test builds the rig, sets any failures, calls Create, reports events and then
 * steps frames with Settle so that web requests can finish. The last test uses the game's own
 * local sinks instead.
 */
using Jov.Backend.Analytics;
using Jov.Engine;
using Jov.Engine.Tests.Web;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Tests.Support;
using Newtonsoft.Json;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

public sealed class JOVAnalyticsManagerTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The order matters: the override with the server's address has to be on disk before
        /// StartCore loads the configuration.
        /// </summary>
        public Rig(bool sheetEnabled = true, CustomStart start = CustomStart.Succeeds)
        {
            Game = new GameTestHost();
            Server = new LocalWebServer(ServerReply.Ok("ok", "text/plain"));
            var overrides = Path.Combine(Game.DataPath, GameStartup.OVERRIDE_FOLDER);
            Directory.CreateDirectory(overrides);
            File.WriteAllText(Path.Combine(overrides, "GoogleSheetConfig.json"), JsonConvert.SerializeObject(new
            {
                IsEnable = sheetEnabled,
                URL = Server.Url("sheet"),
                EntryFieldUid = "entry.uid",
                EntryFieldEventName = "entry.name",
                EntryFieldEventData = "entry.data",
            }));
            Game.StartCore();
            // Drops whatever start-up recorded, so later assertions see just the exceptions that
            // came from the analytics manager.
            Game.Crash.Clear();
            // All three fakes get the same list, which is what makes the order between sinks
            // visible.
            Log = new RecordingAnalyticsLog(Order);
            Tracking = new RecordingTracking(Order);
            Custom = new RecordingCustomEvents(Order, start);
        }

        public GameTestHost Game { get; }

        public LocalWebServer Server { get; }

        public List<string> Order { get; } = new();

        public RecordingAnalyticsLog Log { get; }

        public RecordingTracking Tracking { get; }

        public RecordingCustomEvents Custom { get; }

        public int Reports { get; private set; }

        /// <summary>
        /// Kept apart from the constructor so that a test can make a fake fail before the manager
        /// starts its sinks. The first argument counts the ready reports.
        /// </summary>
        public JOVAnalyticsManager Create() => new(() => Reports++, Log, Tracking, Custom);

        /// <summary>
        /// Steps the host together with the server, since a web request needs both sides to move
        /// before it completes.
        /// </summary>
        public void Settle(int frames = 2) => Server.Step(Game.Host, frames);

        public void Dispose()
        {
            Server.Dispose();
            Game.Dispose();
        }
    }

    [Fact]
    public void One_event_reaches_the_four_sinks_in_order_with_their_own_rules_for_empty_values()
    {
        using var rig = new Rig();
        var analytics = rig.Create();
        rig.Settle();

        // One filled, one empty and one null value, because the sinks differ: tracking and the
        // backend log leave out the last two, the custom service gets "" for both, and the sheet
        // keeps "" and null apart.
        analytics.ReportEvent(JOVEventType.jov_start_match, new Dictionary<JOVDataKeys, string>
        {
            [JOVDataKeys.jov_round] = "3",
            [JOVDataKeys.jov_country] = "",
            [JOVDataKeys.jov_platform] = null!,
        });
        rig.Settle();

        // The sheet does not write to Order, so three entries appear for four sinks; its place at
        // the front is shown by the running web call checked below.
        Assert.Equal(new[] { "tracking:jov_start_match", "custom:jov_start_match", "backend:jov_start_match" }, rig.Order);
        Assert.Equal(new Dictionary<string, string> { ["jov_round"] = "3" }, rig.Tracking.Tracked.Single().Properties);
        var custom = rig.Custom.Recorded.Single();
        Assert.Equal(
            new[] { KeyValuePair.Create("jov_round", "3"), KeyValuePair.Create("jov_country", ""), KeyValuePair.Create("jov_platform", "") },
            custom.Parameters);
        // The sheet post was already under way when the custom service got the event.
        Assert.Equal(1, custom.WebCallsRunning);
        Assert.Equal(new[] { "jov_round=3" }, rig.Log.Logged.Single().Parameters.Select(p => p.ToString()));
        var post = rig.Server.Requests.Single();
        Assert.Equal("/sheet", post.Path);
        // The body is form-encoded, with the event data as one JSON string in a single field. The
        // user field is expected to be empty here.
        Assert.Equal(
            "entry.uid=&entry.name=jov_start_match&entry.data=" + Uri.EscapeDataString("{\"jov_round\":\"3\",\"jov_country\":\"\",\"jov_platform\":null}").Replace("%20", "+"),
            post.Body);
    }

    [Fact]
    public void An_event_whose_only_value_is_empty_is_tracked_and_logged_bare_but_sent_whole_elsewhere()
    {
        using var rig = new Rig();
        var analytics = rig.Create();

        analytics.ReportEvent(JOVEventType.jov_first_open, new Dictionary<JOVDataKeys, string> { [JOVDataKeys.jov_country] = "" });
        rig.Settle();

        // With nothing left after filtering, tracking gets null properties while the backend log
        // gets an empty parameter list.
        Assert.Null(rig.Tracking.Tracked.Single().Properties);
        Assert.Empty(rig.Log.Logged.Single().Parameters);
        Assert.Equal(new[] { KeyValuePair.Create("jov_country", "") }, rig.Custom.Recorded.Single().Parameters);
        Assert.EndsWith("entry.data=" + Uri.EscapeDataString("{\"jov_country\":\"\"}"), rig.Server.Requests.Single().Body);
    }

    [Fact]
    public void An_event_without_parameters_posts_an_empty_json_object()
    {
        using var rig = new Rig();
        var analytics = rig.Create();

        analytics.ReportEvent(JOVEventType.jov_session_start);
        rig.Settle();

        // %7B%7D is "{}" in escaped form: missing parameters become an empty object, not null or
        // an empty field.
        Assert.EndsWith("entry.data=%7B%7D", rig.Server.Requests.Single().Body);
        Assert.Equal("jov_session_start", rig.Log.Logged.Single().Name);
    }

    [Fact]
    public void With_the_sheet_disabled_no_request_is_made_and_the_other_sinks_still_hear_every_event()
    {
        using var rig = new Rig(sheetEnabled: false);
        var analytics = rig.Create();

        analytics.ReportEvent(JOVEventType.jov_win_match);
        analytics.ReportEvent(JOVEventType.jov_lose_match);
        rig.Settle();

        Assert.Empty(rig.Server.Requests);
        Assert.Equal(0, Runtime.Web.ActiveCalls);
        // Two events times the three sinks that write to Order.
        Assert.Equal(6, rig.Order.Count);
    }

    [Fact]
    public void A_custom_event_failure_is_dropped_and_the_backend_still_logs()
    {
        using var rig = new Rig();
        var analytics = rig.Create();
        // Set after Create, so the service starts normally and fails only when an event is
        // recorded.
        rig.Custom.FailRecording = true;

        analytics.ReportEvent(JOVEventType.jov_summon_characters);

        // No frames are stepped: these sinks are called inside ReportEvent. The failed custom
        // entry is absent, and the backend, which comes after it, is still reached.
        Assert.Equal(new[] { "tracking:jov_summon_characters", "backend:jov_summon_characters" }, rig.Order);
        Assert.Empty(rig.Game.Crash.Exceptions);
    }

    [Fact]
    public void The_user_is_the_device_and_the_tracking_service_flushes_at_ten_then_every_thirty_seconds()
    {
        using var rig = new Rig();
        var createdAt = Runtime.Time.RealtimeSinceStartup;
        rig.Create();

        // One second past the fourth flush. Flush times are taken relative to the creation time
        // and rounded to a tenth, which evens out the frame steps.
        rig.Game.Host.RunSeconds(101);

        Assert.Equal(Runtime.App.DeviceUniqueIdentifier, rig.Log.UserId);
        Assert.Equal(Runtime.App.DeviceUniqueIdentifier, rig.Tracking.User);
        Assert.Equal(new[] { 10.0, 40.0, 70.0, 100.0 }, rig.Tracking.Flushes.Select(t => Math.Round(t - createdAt, 1)));
    }

    public static TheoryData<CustomStart, bool, bool, bool> Starts => new()
    {
        // custom service start, tracking fails, user id fails, a fault is reported
        { CustomStart.Succeeds, false, false, false },
        { CustomStart.ThrowsAtOnce, false, false, true },
        { CustomStart.Faults, false, false, true },
        { CustomStart.IsCancelled, false, false, true },
        { CustomStart.CollectionThrows, false, false, true },
        { CustomStart.Succeeds, true, false, true },
        { CustomStart.Succeeds, false, true, true },
    };

    // The boot waits for this report without a time-out; a sink that failed to start used to leave
    // it waiting for ever.
    [Theory]
    [MemberData(nameof(Starts))]
    public void The_manager_reports_ready_exactly_once_however_its_sinks_start(CustomStart start, bool trackingFails, bool userFails, bool reported)
    {
        using var rig = new Rig(start: start);
        // Both failures must be in place before Create, because the sinks are started from there.
        rig.Tracking.FailInitialize = trackingFails;
        rig.Log.FailOn = what => userFails && what == "user";

        var analytics = rig.Create();
        rig.Settle(3);

        // Exactly one report is required: none would leave the boot waiting, and two would signal
        // ready twice.
        Assert.Equal(1, rig.Reports);
        Assert.Equal(reported, rig.Game.Crash.Exceptions.Count > 0);
        // Even after a failed start the manager has to go on passing events to the backend log.
        analytics.ReportEvent(JOVEventType.jov_session);
        Assert.Contains("backend:jov_session", rig.Order);
        Assert.Equal(start == CustomStart.Succeeds, rig.Custom.Collecting);
    }

    [Fact]
    public void The_local_sinks_write_the_backend_analytics_log()
    {
        using var game = new GameTestHost();
        var logged = new List<AnalyticsEvent>();
        game.Backend.Analytics.EventLogged += logged.Add;
        game.StartCore();
        var analytics = JOVManager.Instance!.AnalyticsManager!;

        analytics.ReportEvent(JOVEventType.jov_character_upgrade, new Dictionary<JOVDataKeys, string> { [JOVDataKeys.jov_character_upgraded_level] = "4" });
        // Passes the first tracking flush at 10 seconds; until then the tracking copy of the event
        // is not expected in the log.
        game.Host.RunSeconds(10.5);

        Assert.Contains(logged, e => e.Name == JOVSocialSdk.ACTIVATE_APP_EVENT);
        // EndsWith catches the plain name and both prefixed ones. The tracking copy is last
        // because it waits for the flush.
        var names = logged.Select(e => e.Name).Where(n => n.EndsWith("jov_character_upgrade", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "custom.jov_character_upgrade", "jov_character_upgrade", "tracking.jov_character_upgrade" }, names);
        Assert.All(logged.Where(e => e.Name.EndsWith("jov_character_upgrade", StringComparison.Ordinal)),
            e => Assert.Contains(e.Parameters, p => p.Name == "jov_character_upgraded_level" && (string)p.Value == "4"));
        Assert.All(logged, e => Assert.Equal(Runtime.App.DeviceUniqueIdentifier, e.UserId));
    }
}
