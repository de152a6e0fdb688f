/*
 * Plays a custom-event service whose start goes the way the CustomStart value says. Recorded
 * events go into Recorded and, with the prefix "custom:", into the order list passed in.
 */
using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Backend;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

/// <summary>The custom-event service as a recording fake that can fail to start or to record.</summary>
internal sealed class RecordingCustomEvents(List<string> order, CustomStart start = CustomStart.Succeeds) : IJOVCustomEvents
{
    public bool Collecting { get; private set; }

    public bool FailRecording { get; set; }

    public List<(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters, int WebCallsRunning)> Recorded { get; } = new();

    /// <summary>
    /// ThrowsAtOnce throws before a task exists, while Faults and IsCancelled hand back a task that
    /// has already ended badly, so a caller meets both kinds of failure. CollectionThrows completes
    /// here and fails in StartDataCollection instead.
    /// </summary>
    public Task InitializeAsync() => start switch
    {
        CustomStart.ThrowsAtOnce => throw new InvalidOperationException("no custom events today"),
        CustomStart.Faults => Task.FromException(new InvalidOperationException("custom events failed to start")),
        CustomStart.IsCancelled => Task.FromCanceled(new CancellationToken(true)),
        _ => Task.CompletedTask,
    };

    public void StartDataCollection()
    {
        if (start == CustomStart.CollectionThrows)
        {
            throw new InvalidOperationException("collection refused");
        }
        Collecting = true;
    }

    public void RecordEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        // Throws before either list is touched, so a failed event leaves no trace.
        if (FailRecording)
        {
            throw new InvalidOperationException("recording failed");
        }
        order.Add("custom:" + eventName);
        // The number of web calls is read at this moment, which lets a test tell whether the event
        // was recorded while a web call was still running.
        Recorded.Add((eventName, parameters.ToList(), Runtime.Web.ActiveCalls));
    }
}
