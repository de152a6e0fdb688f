using Jov.Backend.Analytics;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Our local stand-in for the event-tracking service: it keeps tracked events until the next flush
/// and then writes them to the backend's analytics log as "tracking." + event name, with the user it
/// was identified with. It never fails to start.
/// </summary>
public sealed class JOVEventTrackingService : IJOVEventTracking
{
    /// <summary>Prefix of the names this service writes to the analytics log.</summary>
    public const string EVENT_PREFIX = "tracking.";

    private readonly IAnalyticsService _log;
    private readonly List<(string Name, AnalyticsParameter[] Properties)> _queue = new();
    private string _userId = string.Empty;

    /// <summary>Writes to the given analytics log.</summary>
    public JOVEventTrackingService(IAnalyticsService log) => _log = log ?? throw new ArgumentNullException(nameof(log));

    /// <summary>Events tracked and not yet flushed.</summary>
    public int Queued => _queue.Count;

    /// <inheritdoc />
    public void Initialize()
    {
    }

    /// <inheritdoc />
    public void Identify(string userId) => _userId = userId ?? string.Empty;

    /// <inheritdoc />
    public void Track(string eventName) => _queue.Add((eventName, new[] { UserParameter() }));

    /// <inheritdoc />
    public void Track(string eventName, IReadOnlyDictionary<string, string> properties)
    {
        var parameters = new List<AnalyticsParameter> { UserParameter() };
        foreach (var (key, value) in properties)
        {
            parameters.Add(new AnalyticsParameter(key, value ?? string.Empty));
        }
        _queue.Add((eventName, parameters.ToArray()));
    }

    /// <inheritdoc />
    public void Flush()
    {
        foreach (var (name, properties) in _queue)
        {
            _log.LogEvent(EVENT_PREFIX + name, properties);
        }
        _queue.Clear();
    }

    private AnalyticsParameter UserParameter() => new("user_id", _userId);
}
