/*
 * Checks how JOVTimeManager gets its start time: which address it asks, how each source's reply is
 * read, and what follows when a try fails. TimeRig answers requests from a handler and records
 * requests, events and reported exceptions. A failed try is followed by a short pause and another
 * one. When a whole cycle of TRIES_PER_CYCLE has failed, reachability decides: with internet a new
 * cycle starts, without it the panel event is raised and the application quits.
 */
using System.Globalization;
using Jov.Engine;
using Jov.Engine.Tests.Web;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Time;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

public sealed class JOVTimeManagerFetchTests
{
    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Columns are source kind, reply body, expected clock and request path. The rows fix what is
    /// dropped: the WorldTimeApi kind ignores fraction and offset, so 10:20:30.9+05:30 reads as
    /// 10:20:30; the TimeApi kind keeps the fraction but does not apply the offset; the script kind
    /// ignores ms.
    /// </summary>
    public static TheoryData<JOVURLType, string, string, string> Formats => new()
    {
        { JOVURLType.WorldTimeApi, "{\"utc_datetime\":\"2024-06-05T10:20:30.123456+00:00\",\"unixtime\":1717582830}", "2024-06-05 10:20:30", "/worldtime" },
        { JOVURLType.WorldTimeApi, "{\"utc_datetime\":\"2024-06-05T10:20:30.9+05:30\"}", "2024-06-05 10:20:30", "/worldtime" },
        { JOVURLType.TimeApi, "{\"dateTime\":\"2024-06-05T10:20:30.1234567\",\"timeZone\":\"UTC\"}", "2024-06-05 10:20:30.1234567", "/timeapi" },
        { JOVURLType.TimeApi, "{\"dateTime\":\"2024-06-05T12:20:30.5+02:00\"}", "2024-06-05 12:20:30.5", "/timeapi" },
        { JOVURLType.GoogleScript, "{\"year\":2024,\"month\":6,\"day\":5,\"hour\":10,\"minute\":20,\"seconds\":30,\"ms\":7}", "2024-06-05 10:20:30", "/script" },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Each_source_kind_reads_its_own_format_from_the_first_address_of_its_kind(JOVURLType type, string body, string expected, string path)
    {
        using var rig = new TimeRig(type, _ => ServerReply.Ok(body)).StartCore();

        var time = rig.CreateTime();
        Assert.True(rig.RunUntil(() => rig.ReadyAt is not null, 120));

        // The clock can be compared exactly because the run stops as soon as it is ready, before a
        // tick moves it.
        Assert.Equal(At(expected), time.GetCurrentDateTime());
        Assert.Equal(path, rig.Requests.Single().Path);
        Assert.Equal(1, rig.ReadyCalls);
        // Checked apart from the value, since DateTime equality compares ticks and ignores Kind.
        Assert.Equal(type == JOVURLType.GoogleScript ? DateTimeKind.Utc : DateTimeKind.Unspecified, time.GetCurrentDateTime().Kind);
    }

    [Fact]
    public void The_device_clock_source_makes_no_request_and_follows_the_device_at_each_fetch()
    {
        using var rig = new TimeRig(JOVURLType.None, deviceStart: At("2024-06-05 10:00:00")).StartCore();

        var time = rig.CreateTime();
        // The rig's device clock runs along with rig time, so the expected value is the device
        // start plus the time already spent when the fetch happened. The one step after it is too
        // short for a tick.
        var fetchedAt = rig.Now;
        rig.Step();

        Assert.Equal(1, rig.ReadyCalls);
        Assert.Equal(At("2024-06-05 10:00:00").AddSeconds(fetchedAt), time.GetCurrentDateTime());
        Assert.Empty(rig.Requests);
    }

    /// <summary>
    /// Columns are label, source kind, reply and a fragment of the expected report; an empty
    /// fragment means nothing may be reported. The "server error" row carries a readable time, so
    /// the status has to outweigh the body. In the "all zero" row the missing numbers count as 0,
    /// which is no valid date.
    /// </summary>
    public static TheoryData<string, JOVURLType, ServerReply, string> BadReplies => new()
    {
        { "empty body", JOVURLType.WorldTimeApi, ServerReply.Ok(""), "JOV LogException:Response text is null or empty." },
        { "not JSON", JOVURLType.WorldTimeApi, ServerReply.Ok("<html>captive portal</html>", "text/html"), "not JSON" },
        { "JSON null", JOVURLType.TimeApi, ServerReply.Ok("null"), "null" },
        { "array", JOVURLType.GoogleScript, ServerReply.Ok("[2024,6,5]"), "not JSON" },
        { "field missing", JOVURLType.WorldTimeApi, ServerReply.Ok("{\"datetime\":\"2024-06-05T10:20:30\"}"), "utc_datetime is missing" },
        { "other format", JOVURLType.WorldTimeApi, TimeReplies.TimeApi("2024-06-05T10:20:30"), "utc_datetime is missing" },
        { "no date", JOVURLType.WorldTimeApi, ServerReply.Ok("{\"utc_datetime\":\"yesterday at noon\"}"), "no date and time" },
        { "impossible date", JOVURLType.WorldTimeApi, ServerReply.Ok("{\"utc_datetime\":\"2024-02-31T10:20:30\"}"), "no date and time" },
        { "bad iso text", JOVURLType.TimeApi, ServerReply.Ok("{\"dateTime\":\"soon\"}"), "no date and time" },
        { "month 13", JOVURLType.GoogleScript, ServerReply.Ok("{\"year\":2024,\"month\":13,\"day\":5,\"hour\":1,\"minute\":2,\"seconds\":3}"), "no date and time" },
        { "text for a number", JOVURLType.GoogleScript, ServerReply.Ok("{\"year\":\"MMXXIV\",\"month\":1,\"day\":5,\"hour\":1,\"minute\":2,\"seconds\":3}"), "not JSON" },
        { "all zero", JOVURLType.GoogleScript, ServerReply.Ok("{}"), "no date and time" },
        { "server error", JOVURLType.TimeApi, ServerReply.Error(500, "{\"dateTime\":\"2024-06-05T10:20:30\"}"), "" },
    };

    // A reply that gave no time used to count as a success and leave the clock at year 1.
    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_reply_without_a_time_is_a_failed_try_and_the_next_good_reply_sets_the_clock(string _, JOVURLType type, ServerReply bad, string reported)
    {
        // The good reply has to be in the format of the same source kind, or the second try would
        // fail as well.
        var good = type switch
        {
            JOVURLType.WorldTimeApi => TimeReplies.WorldTime(At("2024-06-05 10:20:30")),
            JOVURLType.TimeApi => TimeReplies.TimeApi("2024-06-05T10:20:30"),
            _ => TimeReplies.Script(At("2024-06-05 10:20:30")),
        };
        var served = 0;
        using var rig = new TimeRig(type, __ => served++ == 0 ? bad : good).StartCore();

        var time = rig.CreateTime();
        // One frame is enough for the bad reply to arrive, and it must not make the manager ready.
        rig.Step();
        Assert.Null(rig.ReadyAt);
        Assert.True(rig.RunUntil(() => rig.ReadyAt is not null, 120));

        Assert.Equal(At("2024-06-05 10:20:30"), time.GetCurrentDateTime());
        Assert.Equal(2, rig.Requests.Count);
        if (reported.Length == 0)
        {
            // A failed request is retried without a report; only a cycle that fails is reported.
            Assert.Empty(rig.Game.Crash.Exceptions);
        }
        else
        {
            Assert.Contains(rig.Game.Crash.ExceptionMessages, m => m.Contains(reported, StringComparison.Ordinal));
        }
        // The second try succeeds within the same cycle, so the failure never reaches the stage
        // that raises the panel.
        Assert.Empty(rig.Of(JOVEventName.OnNoInternetConnectionPanel));
    }

    [Fact]
    public void Ten_failed_tries_without_internet_report_the_error_raise_the_panel_and_quit()
    {
        using var rig = new TimeRig(JOVURLType.TimeApi, _ => ServerReply.Error(500)).StartCore();
        rig.Reachability.IsInternetReachable = false;
        var starts = new List<double>();
        // Replaces the handler before CreateTime sends anything, so the start of each try is
        // recorded.
        rig.Handler = _ =>
        {
            starts.Add(rig.Now);
            return ServerReply.Error(500);
        };

        rig.CreateTime();
        rig.Run(5);

        // The tries take under two seconds, so the rest of the 5 seconds shows that none follows
        // after the quit.
        Assert.Equal(JOVTimeManager.TRIES_PER_CYCLE, rig.Requests.Count);
        Assert.Null(rig.ReadyAt);
        Assert.True(Runtime.App.IsQuitRequested);
        Assert.Single(rig.Of(JOVEventName.OnNoInternetConnectionPanel));
        Assert.Equal(
            new[] { "JOV LogException:RealDateTimeManager web request failed! Please fix URL or change what is needed. Error: HTTP 500 Internal Server Error, App.Quit()" },
            rig.Game.Crash.ExceptionMessages);
        // Pairs each start with the next one. The gap is the 0.1 s pause plus at most two and a
        // half frames at 60 per second for the reply and the wait to be noticed.
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.1, 0.1 + 2.5 / 60));
    }

    /// <summary>
    /// 25 failures make two full cycles of ten, each reported once, and five more tries in a third.
    /// Request 26 succeeds, so that cycle is not reported.
    /// </summary>
    [Fact]
    public void While_the_internet_is_reachable_failed_cycles_repeat_until_a_try_succeeds()
    {
        var served = 0;
        using var rig = new TimeRig(JOVURLType.TimeApi, _ => ++served <= 25 ? ServerReply.Error(503) : TimeReplies.TimeApi("2024-06-05T10:20:30")).StartCore();
        rig.Reachability.IsInternetReachable = true;

        rig.CreateTime();
        Assert.True(rig.RunUntil(() => rig.ReadyAt is not null, 60 * 30));

        Assert.Equal(26, rig.Requests.Count);
        Assert.Equal(
            Enumerable.Repeat("JOV LogException:" + JOVTimeManager.ONLINE_CYCLE_FAILED_MESSAGE, 2),
            rig.Game.Crash.ExceptionMessages);
        Assert.False(Runtime.App.IsQuitRequested);
        Assert.Empty(rig.Of(JOVEventName.OnNoInternetConnectionPanel));
    }

    [Fact]
    public void A_silent_source_times_out_after_ten_seconds_per_try()
    {
        var served = 0;
        using var rig = new TimeRig(JOVURLType.TimeApi, _ => ++served == 1 ? ServerReply.Silent() : TimeReplies.TimeApi("2024-06-05T10:20:30")).StartCore();
        var sent = rig.Now;

        rig.CreateTime();
        rig.Run(9.9);
        // Just before the timeout there must still be only the first request, so no retry runs
        // beside one that is pending.
        Assert.Single(rig.Requests);
        Assert.True(rig.RunUntil(() => rig.ReadyAt is not null, 120));

        // Ten seconds of timeout plus the 0.1 s retry pause give the lower bound; the remaining
        // 0.2 s allow for whole frames.
        Assert.InRange(rig.ReadyAt!.Value - sent, 10.1, 10.3);
    }

    [Fact]
    public void An_active_source_without_an_address_is_reported_and_ends_the_application()
    {
        // Removes the TimeApi entries from the configuration while that kind stays the active one,
        // so the lookup finds no address.
        using var rig = new TimeRig(JOVURLType.TimeApi, editConfig: c => c.DateTimeConfigs = c.DateTimeConfigs!.Where(s => s.URLType != JOVURLType.TimeApi).ToArray()).StartCore();

        rig.CreateTime();
        rig.Run(1);

        Assert.Empty(rig.Requests);
        Assert.Null(rig.ReadyAt);
        // Checks that the host has really stopped, not only that a quit was requested.
        Assert.True(rig.Host.HasQuit);
        Assert.Equal(new[] { "JOV LogException: try get url, return empty, app closed" }, rig.Game.Crash.ExceptionMessages);
    }

    [Fact]
    public void Retry_pauses_stand_still_while_the_time_scale_is_zero()
    {
        var served = 0;
        using var rig = new TimeRig(JOVURLType.TimeApi, _ => ++served == 1 ? ServerReply.Error(500) : TimeReplies.TimeApi("2024-06-05T10:20:30")).StartCore();
        // Set before CreateTime, so the first request runs at scale 0 too. It still goes out and
        // fails, but the 0.1 s pause after it does not pass in 5 seconds.
        Runtime.Time.TimeScale = 0f;

        rig.CreateTime();
        rig.Run(5);
        Assert.Single(rig.Requests);

        Runtime.Time.TimeScale = 1f;
        Assert.True(rig.RunUntil(() => rig.ReadyAt is not null, 30));
        Assert.Equal(2, rig.Requests.Count);
    }
}
