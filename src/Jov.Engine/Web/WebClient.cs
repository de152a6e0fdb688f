using Jov.Engine.Threading;
using Jov.Engine.Timing;

namespace Jov.Engine.Web;

/// <summary>
/// Web requests for game code. The network call runs on a worker thread; its outcome is posted
/// to the main thread through the dispatcher and applied there, so callbacks and waiting routines
/// run with the rest of the frame. Every request has a time-out.
/// </summary>
public sealed class WebClient
{
    /// <summary>Time-out of a request that names none, in seconds.</summary>
    public const double DefaultTimeoutSeconds = 10.0;

    // One shared client for the process, as HttpClient is meant to be used; connections are
    // recycled so DNS changes are picked up. Time-outs are per request, not on the client.
    private static readonly HttpClient Http = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly GameClock _clock;
    private readonly MainThreadDispatcher _dispatcher;
    private int _activeCalls;

    internal WebClient(GameClock clock, MainThreadDispatcher dispatcher)
    {
        _clock = clock;
        _dispatcher = dispatcher;
    }

    /// <summary>Where the device's reachability is read from; tests replace it.</summary>
    public INetworkReachability Reachability { get; set; } = new SystemNetworkReachability();

    /// <summary>
    /// Network calls still running on worker threads. A call stops counting once its outcome has
    /// been posted to the main thread, so when this is 0 every answer is either applied or queued
    /// for the next frame.
    /// </summary>
    public int ActiveCalls => Volatile.Read(ref _activeCalls);

    /// <summary>True when the device reports a way to the internet.</summary>
    public bool IsInternetReachable => Reachability.IsInternetReachable;

    /// <summary>Sends a GET request. <paramref name="onComplete"/>, if given, runs on the main thread when it ends.</summary>
    public WebRequest Get(string url, double timeoutSeconds = DefaultTimeoutSeconds, Action<WebRequest>? onComplete = null) =>
        Send(HttpMethod.Get, url, null, timeoutSeconds, onComplete);

    /// <summary>Posts a URL-encoded form with the fields in the given order.</summary>
    public WebRequest PostForm(
        string url,
        IEnumerable<KeyValuePair<string, string>> fields,
        double timeoutSeconds = DefaultTimeoutSeconds,
        Action<WebRequest>? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(fields);
        return Send(HttpMethod.Post, url, fields.ToList(), timeoutSeconds, onComplete);
    }

    private WebRequest Send(
        HttpMethod method,
        string url,
        List<KeyValuePair<string, string>>? form,
        double timeoutSeconds,
        Action<WebRequest>? onComplete)
    {
        if (!(timeoutSeconds > 0) || double.IsInfinity(timeoutSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(timeoutSeconds), timeoutSeconds, "A request needs a finite, positive time-out.");
        }
        var request = new WebRequest(method.Method, url, timeoutSeconds, _clock.RealtimeSinceStartup, onComplete);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // Even a refused address answers on a later frame, like every other request.
            _dispatcher.Post(() => request.Finish(WebRequestResult.ConnectionError, 0, null, $"Invalid address '{url}'"));
            return request;
        }
        var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        request.AttachCancellation(cancel);
        Interlocked.Increment(ref _activeCalls);
        _ = Task.Run(() => RunAsync(request, method, uri, form, cancel));
        return request;
    }

    private async Task RunAsync(
        WebRequest request,
        HttpMethod method,
        Uri uri,
        List<KeyValuePair<string, string>>? form,
        CancellationTokenSource cancel)
    {
        WebRequestResult result;
        var code = 0;
        string? text = null;
        string error;
        try
        {
            using var message = new HttpRequestMessage(method, uri);
            if (form is not null)
            {
                message.Content = new FormUrlEncodedContent(form);
            }
            using var response = await Http.SendAsync(message, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
            code = (int)response.StatusCode;
            text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            var ok = code is >= 200 and < 300;
            result = ok ? WebRequestResult.Success : WebRequestResult.ProtocolError;
            error = ok ? string.Empty : $"HTTP {code} {response.ReasonPhrase}".TrimEnd();
        }
        catch (OperationCanceledException)
        {
            // Either the caller aborted (the request is already finished and ignores this) or the
            // safety-net time-out fired.
            result = WebRequestResult.TimedOut;
            error = "Request timeout";
        }
        catch (Exception ex)
        {
            // Whatever the network stack throws on a worker thread is a failed request, never a crash.
            result = WebRequestResult.ConnectionError;
            error = ex.Message;
        }
        finally
        {
            cancel.Dispose();
        }
        try
        {
            if (!request.IsDone)
            {
                _dispatcher.Post(() => request.Finish(result, code, text, error));
            }
        }
        finally
        {
            Interlocked.Decrement(ref _activeCalls);
        }
    }
}
