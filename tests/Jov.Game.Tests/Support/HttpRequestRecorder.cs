using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Jov.Game.Tests.Support;

/// <summary>
/// Every HTTP request the process starts while it is alive (from any test running meanwhile too),
/// seen through the runtime's own HTTP events, so no request escapes it whichever code sends it.
/// </summary>
public sealed class HttpRequestRecorder : EventListener
{
    // Initialised before the base constructor, which may already deliver the source.
    private readonly ConcurrentQueue<string> _requests = new();

    /// <summary>"scheme://host:port/path" of each request started.</summary>
    public IReadOnlyCollection<string> Requests => _requests;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "System.Net.Http")
        {
            EnableEvents(eventSource, EventLevel.Informational);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName == "RequestStart" && eventData.Payload is { Count: >= 4 } p)
        {
            _requests.Enqueue($"{p[0]}://{p[1]}:{p[2]}{p[3]}");
        }
    }
}
