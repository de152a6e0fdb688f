namespace Jov.Backend.Analytics;

/// <summary>An event as it was logged.</summary>
public sealed class AnalyticsEvent
{
    internal AnalyticsEvent(
        string name,
        IReadOnlyList<AnalyticsParameter> parameters,
        string? userId,
        IReadOnlyDictionary<string, string> userProperties,
        DateTimeOffset time)
    {
        Name = name;
        Parameters = parameters;
        UserId = userId;
        UserProperties = userProperties;
        Time = time;
    }

    /// <summary>The event name.</summary>
    public string Name { get; }

    /// <summary>The parameters, in the order given.</summary>
    public IReadOnlyList<AnalyticsParameter> Parameters { get; }

    /// <summary>The user id set when the event was logged, or null.</summary>
    public string? UserId { get; }

    /// <summary>The user properties set when the event was logged.</summary>
    public IReadOnlyDictionary<string, string> UserProperties { get; }

    /// <summary>When the event was logged (UTC).</summary>
    public DateTimeOffset Time { get; }
}
