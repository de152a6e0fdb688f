/*
 * Keeps the user id and the logged events for tests to read, and adds each event to the order list
 * passed in, so its place among calls to other fakes sharing that list can be checked.
 */
using Jov.Backend.Analytics;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

/// <summary>An analytics log in memory, writing each call to a shared order list.</summary>
internal sealed class RecordingAnalyticsLog(List<string> order) : IAnalyticsService
{
    /// <summary>
    /// Handlers are dropped, so subscribing has no effect.
    /// </summary>
    public event Action<AnalyticsEvent>? EventLogged
    {
        add { }
        remove { }
    }

    public string? UserId { get; private set; }

    /// <summary>
    /// Asked by SetUserId with "user"; returning true makes that call throw before UserId changes.
    /// </summary>
    public Func<string, bool> FailOn { get; set; } = _ => false;

    public List<(string Name, AnalyticsParameter[] Parameters)> Logged { get; } = new();

    public void SetUserId(string? userId)
    {
        if (FailOn("user"))
        {
            throw new InvalidOperationException("user id refused");
        }
        UserId = userId;
    }

    public void SetUserProperty(string name, string? value)
    {
    }

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters)
    {
        order.Add("backend:" + name);
        // Copied, so later changes to the caller's list do not alter the record.
        Logged.Add((name, parameters.ToArray()));
    }
}
