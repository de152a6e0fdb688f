namespace Jov.Backend.Analytics;

/// <summary>Analytics events with an optional user id and user properties. Every member is safe from any thread.</summary>
public interface IAnalyticsService
{
    /// <summary>Raised after each event has been logged, on the thread that logged it.</summary>
    event Action<AnalyticsEvent>? EventLogged;

    /// <summary>Sets the user id attached to later events; null clears it.</summary>
    void SetUserId(string? userId);

    /// <summary>Sets a user property attached to later events; a null value removes it.</summary>
    void SetUserProperty(string name, string? value);

    /// <summary>Logs an event with its parameters, in the given order.</summary>
    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);
}
