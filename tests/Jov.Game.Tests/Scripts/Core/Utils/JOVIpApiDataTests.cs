/*
 * Runs the JOVIpApiData.SetCountry routine against a local web server that plays both the address
 * echo and the geolocation service. Lookup writes the settings into a content folder, starts a
 * game host on that folder and runs the routine on a Probe component, which collects what the
 * callback receives in Answers. The host has to be driven through Server.RunSeconds before any
 * network reply can take effect. Across the cases the callback gets exactly one answer, either the
 * country name or "Unknown".
 */
using Jov.Engine.Tests.Web;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Support;
using Newtonsoft.Json;

namespace Jov.Game.Tests.Scripts.Core.Utils;

public sealed class JOVIpApiDataTests
{
    private sealed class Probe : Jov.Game.Scripts.Core.JOVMonoBehaviour
    {
    }

    private sealed class Lookup : IDisposable
    {
        private readonly ContentFolder _content;

        public Lookup(Func<ReceivedRequest, ServerReply> echo, Func<ReceivedRequest, ServerReply> geolocation, double timeout = 10, bool enabled = true)
        {
            // Any path outside /echo gets the geolocation reply, even a malformed one, so tests
            // check the requested path through Server.Requests.
            Server = new LocalWebServer(r => r.Path.StartsWith("/echo", StringComparison.Ordinal) ? echo(r) : geolocation(r));
            // The server has to exist first because its URLs go into these settings, and the
            // settings have to be written before the host starts on the folder.
            _content = new ContentFolder().Write(JOVIpLookupSettings.KEY, JsonConvert.SerializeObject(new JOVIpLookupSettings
            {
                IsEnable = enabled,
                IpEchoUrl = Server.Url("echo"),
                GeolocationBaseUrl = Server.Url("geo/"),
                TimeoutSeconds = timeout,
            }));
            Game = new GameTestHost(contentDirectory: _content.Path);
            Game.StartCore();
        }

        public GameTestHost Game { get; }

        public LocalWebServer Server { get; }

        public List<string> Answers { get; } = new();

        /// <summary>
        /// Starts the routine without running frames, so a test can see what was answered within
        /// the call itself.
        /// </summary>
        public void Start() => Game.Add<Probe>().StartRoutine(JOVIpApiData.SetCountry(Answers.Add));

        public List<string> Run(double seconds = 1)
        {
            Start();
            Server.RunSeconds(Game.Host, seconds);
            return Answers;
        }

        public void Dispose()
        {
            Server.Dispose();
            Game.Dispose();
            _content.Dispose();
        }
    }

    [Fact]
    public void The_country_of_the_echoed_address_is_answered()
    {
        // The line break after the echoed address must be gone from the geolocation path, and the
        // non-ASCII country name must survive decoding.
        using var lookup = new Lookup(_ => ServerReply.Ok("203.0.113.7\n", "text/plain"), _ => ServerReply.Ok("{\"ip\":\"203.0.113.7\",\"country_name\":\"Türkiye\"}"));

        Assert.Equal(new[] { "Türkiye" }, lookup.Run());
        Assert.Equal("/geo/203.0.113.7/json/", lookup.Server.Requests.Last().Path);
    }

    /// <summary>
    /// In the echo rows the geolocation service would answer "X", so a bad echo that got through
    /// would show up as a wrong country. The error 500 row also carries a country in its body,
    /// which means the status has to be respected before the body is read. "16909060" is a bare
    /// number that a lenient address parser could accept, yet it must count as a failure.
    /// </summary>
    public static TheoryData<string, ServerReply, ServerReply> Failures => new()
    {
        { "echo fails", ServerReply.Error(503), ServerReply.Ok("{\"country_name\":\"X\"}") },
        { "echo dropped", ServerReply.Dropped(), ServerReply.Ok("{\"country_name\":\"X\"}") },
        { "echo empty", ServerReply.Ok(""), ServerReply.Ok("{\"country_name\":\"X\"}") },
        { "echo is a page", ServerReply.Ok("<html>blocked</html>"), ServerReply.Ok("{\"country_name\":\"X\"}") },
        { "echo smuggles a path", ServerReply.Ok("1.2.3.4/../../admin?x="), ServerReply.Ok("{\"country_name\":\"X\"}") },
        { "echo short form", ServerReply.Ok("16909060"), ServerReply.Ok("{\"country_name\":\"X\"}") },
        { "geolocation fails", ServerReply.Ok("198.51.100.1"), ServerReply.Error(500, "{\"country_name\":\"X\"}") },
        { "geolocation empty", ServerReply.Ok("198.51.100.1"), ServerReply.Ok("") },
        { "geolocation bad json", ServerReply.Ok("198.51.100.1"), ServerReply.Ok("{country_name: ") },
        { "geolocation not an object", ServerReply.Ok("198.51.100.1"), ServerReply.Ok("[1,2]") },
        { "no country field", ServerReply.Ok("198.51.100.1"), ServerReply.Ok("{\"city\":\"Y\"}") },
        { "null country", ServerReply.Ok("198.51.100.1"), ServerReply.Ok("{\"country_name\":null}") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_answers_unknown_exactly_once(string _, ServerReply echo, ServerReply geolocation)
    {
        using var lookup = new Lookup(__ => echo, __ => geolocation);

        // Comparing the whole list catches a second callback as well as a wrong answer.
        Assert.Equal(new[] { "Unknown" }, lookup.Run());
        Assert.DoesNotContain(lookup.Server.Requests, r => r.Path.Contains("..", StringComparison.Ordinal));
    }

    [Fact]
    public void A_silent_service_times_out_and_still_answers()
    {
        // Long enough that the virtual seconds run out well before the same wall-clock time-out, even on a busy machine.
        using var lookup = new Lookup(_ => ServerReply.Ok("2001:DB8::1"), _ => ServerReply.Silent(), timeout: 30);

        lookup.Start();
        // Stops 0.1 seconds short of the 30 second limit; the next 0.2 seconds carry the clock
        // past it.
        lookup.Server.RunSeconds(lookup.Game.Host, 29.9);
        Assert.Empty(lookup.Answers);
        lookup.Server.RunSeconds(lookup.Game.Host, 0.2);

        Assert.Equal(new[] { "Unknown" }, lookup.Answers);
        // The echoed 2001:DB8::1 appears in lower case, so the path holds a normalised address and
        // not the raw reply.
        Assert.Equal("/geo/2001:db8::1/json/", lookup.Server.Requests.Last().Path);
    }

    [Fact]
    public void Switched_off_it_answers_unknown_at_once_and_sends_nothing()
    {
        using var lookup = new Lookup(_ => ServerReply.Ok("203.0.113.7"), _ => ServerReply.Ok("{\"country_name\":\"X\"}"), enabled: false);

        lookup.Start();

        // No frame has run since Start, so the answer has to come synchronously; the second that
        // follows gives a stray request time to appear.
        Assert.Equal(new[] { "Unknown" }, lookup.Answers);
        lookup.Server.RunSeconds(lookup.Game.Host, 1);
        Assert.Empty(lookup.Server.Requests);
    }
}
