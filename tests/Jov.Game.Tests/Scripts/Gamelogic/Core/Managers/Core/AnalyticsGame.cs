using Jov.Backend.Analytics;
using Jov.Engine;
using Jov.Engine.Application;
using Jov.Engine.Hosting;
using Jov.Engine.Tests.Web;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Support;
using Newtonsoft.Json;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// A game whose backend analytics are recorded (the last of the analytics sinks, which logs each
/// event with its non-empty parameters), a country lookup switched on and answered by a local server, and a
/// network clock that starts at a chosen moment.
/// </summary>
internal sealed class AnalyticsGame : IDisposable
{
    public AnalyticsGame(DateTime start, string version = "1.0.0", RuntimePlatform platform = RuntimePlatform.Android, TempDataFolder? data = null, bool lookupFails = false)
    {
        Server = new LocalWebServer(r => lookupFails
            ? ServerReply.Error(503)
            : r.Path.StartsWith("/echo", StringComparison.Ordinal)
                ? ServerReply.Ok("203.0.113.7", "text/plain")
                : ServerReply.Ok("{\"country_name\":\"Portugal\"}"));
        _content = new ContentFolder().Write(JOVIpLookupSettings.KEY, JsonConvert.SerializeObject(new JOVIpLookupSettings
        {
            IsEnable = true,
            IpEchoUrl = Server.Url("echo"),
            GeolocationBaseUrl = Server.Url("geo/"),
        }));
        Game = new GameTestHost(new HeadlessOptions { Version = version, Platform = platform, DataPath = data?.Path }, _content.Path);
        Runtime.Current.Services.Register<TimeProvider>(DeviceClock.StandingAt(start));
        Game.Backend.Analytics.EventLogged += e =>
        {
            if (e.Name.StartsWith("jov_", StringComparison.Ordinal))
            {
                Events.Add(e);
            }
        };
    }

    private readonly ContentFolder _content;

    public GameTestHost Game { get; }

    public LocalWebServer Server { get; }

    public List<AnalyticsEvent> Events { get; } = new();

    public List<string> Names => Events.Select(e => e.Name).ToList();

    /// <summary>The parameters of the only event of that name, as "key=value" in the order sent.</summary>
    public string Parameters(string name) =>
        string.Join(" ", Assert.Single(Events, e => e.Name == name).Parameters.Select(p => $"{p.Name}={p.Value}"));

    /// <summary>Runs frames (answering the lookup) until an event of that name has been sent.</summary>
    public void RunUntilSent(string name, int maxFrames = 60 * 60) =>
        Assert.True(Server.RunUntil(Game.Host, () => Names.Contains(name), maxFrames), $"{name} was not sent; sent: {string.Join(", ", Names)}");

    public void Dispose()
    {
        Server.Dispose();
        Game.Dispose();
        _content.Dispose();
    }
}
