using Jov.Engine.Routines;
using Jov.Engine.Timing;

namespace Jov.Engine.Web;

/// <summary>
/// One web request sent by <see cref="WebClient"/>. Its state changes only on the main thread:
/// the answer is posted there by the dispatcher, so a routine that yields the request sees it
/// finished at the start of a frame. Yielding the request waits until it is done.
/// </summary>
/// <remarks>
/// The time-out is measured on the engine's real-time clock (the virtual clock in tests) and
/// checked each frame while a routine waits on the request; the network call carries the same
/// time-out as a safety net for requests nobody waits on.
/// </remarks>
public sealed class WebRequest : IWaitInstruction, IDisposable
{
    private CancellationTokenSource? _cancel;
    private Action<WebRequest>? _onComplete;

    internal WebRequest(string method, string url, double timeoutSeconds, double startedAt, Action<WebRequest>? onComplete)
    {
        Method = method;
        Url = url;
        TimeoutSeconds = timeoutSeconds;
        StartedAt = startedAt;
        _onComplete = onComplete;
    }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }

    /// <summary>The address the request was sent to.</summary>
    public string Url { get; }

    /// <summary>Seconds of real time after which the request gives up.</summary>
    public double TimeoutSeconds { get; }

    /// <summary>Engine real time (seconds since start-up) when the request was sent.</summary>
    public double StartedAt { get; }

    /// <summary>True once the request has ended in any way.</summary>
    public bool IsDone => Result != WebRequestResult.InProgress;

    /// <summary>How the request ended, or <see cref="WebRequestResult.InProgress"/>.</summary>
    public WebRequestResult Result { get; private set; }

    /// <summary>True when the server answered with a 2xx status.</summary>
    public bool IsSuccess => Result == WebRequestResult.Success;

    /// <summary>The HTTP status code, or 0 when no answer arrived.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The reply body (also for error statuses), or null when none arrived.</summary>
    public string? Text { get; private set; }

    /// <summary>What went wrong, or the empty text on success.</summary>
    public string Error { get; private set; } = string.Empty;

    /// <summary>Stops a running request; it ends as <see cref="WebRequestResult.Aborted"/>. Harmless when it has ended.</summary>
    public void Abort() => Finish(WebRequestResult.Aborted, 0, null, "Request aborted");

    /// <summary>Releases the request, aborting it if it still runs.</summary>
    public void Dispose() => Abort();

    void IWaitInstruction.Begin(GameClock clock)
    {
    }

    bool IWaitInstruction.KeepWaiting(GameClock clock)
    {
        CheckTimeout(clock.RealtimeSinceStartup);
        return !IsDone;
    }

    /// <summary>Ends the request as timed out when its time-out has passed at the given engine real time.</summary>
    internal void CheckTimeout(double now)
    {
        if (!IsDone && now - StartedAt >= TimeoutSeconds)
        {
            Finish(WebRequestResult.TimedOut, 0, null, "Request timeout");
        }
    }

    internal void AttachCancellation(CancellationTokenSource cancel) => _cancel = cancel;

    /// <summary>Records the outcome (main thread only); the first outcome wins, later ones are ignored.</summary>
    internal void Finish(WebRequestResult result, int code, string? text, string error)
    {
        if (IsDone)
        {
            return;
        }
        Result = result;
        ResponseCode = code;
        Text = text;
        Error = error;
        try
        {
            _cancel?.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke(this);
    }
}
