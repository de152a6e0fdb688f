/*
 * Checks that logged analytics events reach both the JSON-lines file and the in-process observers.
 * One test reads the file back and compares names, parameters and user data; the other subscribes
 * to the event and changes the inputs after logging, to show that each event is fixed at the
 * moment it is logged.
 */
using Jov.Backend.Analytics;
using Jov.Backend.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly BackendContext _context = new();

    public void Dispose() => _context.Dispose();

    private string AnalyticsFile => Path.Combine(_context.DataDirectory, "logs", "analytics.jsonl");

    [Fact]
    public void Event_is_written_as_a_json_line_with_typed_parameters_and_the_user()
    {
        var analytics = _context.Open().Analytics;
        analytics.SetUserId("device-1234");
        analytics.SetUserProperty("tier", "gold");

        analytics.LogEvent(
            "jov_win_match",
            new AnalyticsParameter("jov_arena_trophies", 120),
            new AnalyticsParameter("jov_platform", "Android"),
            new AnalyticsParameter("jov_ratio", 0.25));
        analytics.LogEvent("jov_session_start");

        // The file is read while the backend is still open, so an event has to be on disk when
        // LogEvent returns. Each line must parse as an object of its own.
        var lines = File.ReadAllLines(AnalyticsFile).Select(JObject.Parse).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal("jov_win_match", (string?)lines[0]["name"]);
        // The comparison respects JSON types: 120 must be a number, and "120" would not match.
        Assert.True(JToken.DeepEquals(
            JObject.Parse("{\"jov_arena_trophies\":120,\"jov_platform\":\"Android\",\"jov_ratio\":0.25}"), lines[0]["params"]));
        Assert.Equal("device-1234", (string?)lines[0]["user_id"]);
        Assert.Equal("gold", (string?)lines[0]["user_properties"]!["tier"]);
        // An event without parameters still writes an empty "params" object; a missing one would
        // fail here.
        Assert.Empty((JObject)lines[1]["params"]!);
    }

    [Fact]
    public void Observers_see_each_event_as_it_was_logged()
    {
        var analytics = _context.Open().Analytics;
        var seen = new List<AnalyticsEvent>();
        analytics.EventLogged += seen.Add;
        var parameters = new List<AnalyticsParameter> { new("jov_round", 2) };

        analytics.LogEvent("jov_tutorial_round_completed", parameters);
        // The caller's list is changed after logging. The first event must still hold one
        // parameter, so it cannot share this list.
        parameters.Add(new("late", "added"));
        analytics.SetUserId("later");
        analytics.SetUserProperty("p", "v");
        // Setting a property to null removes it, so the next event carries no properties at all.
        analytics.SetUserProperty("p", null);
        analytics.LogEvent("jov_session_end");

        Assert.Equal(["jov_tutorial_round_completed", "jov_session_end"], seen.Select(e => e.Name));
        // The int 2 is seen as the long 2L, so observers should expect integers widened to long.
        Assert.Equal(2L, Assert.Single(seen[0].Parameters).Value);
        Assert.Null(seen[0].UserId);
        Assert.Equal("later", seen[1].UserId);
        Assert.Empty(seen[1].UserProperties);
    }
}
