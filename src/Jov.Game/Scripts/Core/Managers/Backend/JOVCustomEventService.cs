using Jov.Backend.Analytics;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Our local stand-in for the custom-event service: once data collection has started, every event
/// is written to the backend's analytics log as "custom." + event name with all its parameters.
/// Its initialisation always completes.
/// </summary>
public sealed class JOVCustomEventService : IJOVCustomEvents
{
    /// <summary>Prefix of the names this service writes to the analytics log.</summary>
    public const string EVENT_PREFIX = "custom.";

    private readonly IAnalyticsService _log;
    private bool _collecting;

    /// <summary>Writes to the given analytics log.</summary>
    public JOVCustomEventService(IAnalyticsService log) => _log = log ?? throw new ArgumentNullException(nameof(log));

    /// <inheritdoc />
    public Task InitializeAsync() => Task.CompletedTask;

    /// <inheritdoc />
    public void StartDataCollection() => _collecting = true;

    /// <inheritdoc />
    public void RecordEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        if (!_collecting)
        {
            return;
        }
        var logged = new AnalyticsParameter[parameters.Count];
        for (var i = 0; i < logged.Length; i++)
        {
            logged[i] = new AnalyticsParameter(parameters[i].Key, parameters[i].Value ?? string.Empty);
        }
        _log.LogEvent(EVENT_PREFIX + eventName, logged);
    }
}
