/*
 * Keeps the tracked events, the identified user and the flush times, and adds each event with the
 * prefix "tracking:" to the order list passed in. Start-up succeeds unless FailInitialize is set
 * beforehand.
 */
using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Backend;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

/// <summary>The event-tracking service as a recording fake.</summary>
internal sealed class RecordingTracking(List<string> order) : IJOVEventTracking
{
    public bool FailInitialize { get; set; }

    public string? User { get; private set; }

    public List<(string Name, IReadOnlyDictionary<string, string>? Properties)> Tracked { get; } = new();

    public List<double> Flushes { get; } = new();

    public void Initialize()
    {
        if (FailInitialize)
        {
            throw new InvalidOperationException("tracking refused to start");
        }
    }

    public void Identify(string userId) => User = userId;

    public void Track(string eventName)
    {
        order.Add("tracking:" + eventName);
        // Null marks the overload without properties, as distinct from an empty set.
        Tracked.Add((eventName, null));
    }

    public void Track(string eventName, IReadOnlyDictionary<string, string> properties)
    {
        order.Add("tracking:" + eventName);
        // A copy, so the caller may reuse its dictionary.
        Tracked.Add((eventName, new Dictionary<string, string>(properties)));
    }

    /// <summary>
    /// Stamped in real time, so flush intervals can be measured whatever the time scale is.
    /// </summary>
    public void Flush() => Flushes.Add(Runtime.Time.RealtimeSinceStartup);
}
