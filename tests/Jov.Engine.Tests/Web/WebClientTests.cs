/*
 * Drives the engine's web client through Runtime.Web against a local HTTP server, with frames and
 * virtual time moving only when a test steps the headless host. A typical test creates the host,
 * starts the server with a canned reply, sends a request, lets the server finish its part and then
 * steps frames, because results reach the request and its callback on a frame and not when the
 * bytes arrive. The host must exist before Runtime is touched, and the using declarations dispose
 * the server before the host. Timing is steered with reply gates and stepped seconds, so time-out
 * and abort cases do not depend on machine speed.
 */
using System.Collections;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.Web;

namespace Jov.Engine.Tests.Web;

public sealed class WebClientTests
{
    [Fact]
    public void An_answer_is_applied_on_the_frame_thread_at_the_start_of_a_frame()
    {
        using var host = new HeadlessHost();
        using var server = new LocalWebServer(ServerReply.Ok("{\"a\":1}"));
        var testThread = Environment.CurrentManagedThreadId;
        // Starts at -1, which is no managed thread id, so a callback that never runs fails the
        // thread check too.
        var calledOn = -1;

        var request = Runtime.Web.Get(server.Url("time"), onComplete: _ => calledOn = Environment.CurrentManagedThreadId);
        server.Settle();

        // No frame has run yet, so the request must still be open although the server has settled;
        // the single step below is what completes it.
        Assert.False(request.IsDone);
        host.Step();
        Assert.True(request.IsSuccess);
        Assert.Equal((200, "{\"a\":1}", ""), (request.ResponseCode, request.Text, request.Error));
        Assert.Equal(testThread, calledOn);
        Assert.Equal("GET", server.Requests.Single().Method);
        Assert.Equal("/time", server.Requests.Single().Path);
    }

    /// <summary>
    /// The first value only labels the case in test output. The last is the expected response code:
    /// the HTTP status when the server answered, and 0 when the connection dropped before any
    /// status arrived.
    /// </summary>
    public static TheoryData<string, ServerReply, WebRequestResult, int> Failures => new()
    {
        { "server error", ServerReply.Error(500, "oops"), WebRequestResult.ProtocolError, 500 },
        { "not found", ServerReply.Error(404), WebRequestResult.ProtocolError, 404 },
        { "dropped connection", ServerReply.Dropped(), WebRequestResult.ConnectionError, 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failed_requests_end_with_their_kind_of_failure_and_an_error_text(string _, ServerReply reply, WebRequestResult expected, int code)
    {
        using var host = new HeadlessHost();
        using var server = new LocalWebServer(reply);

        var request = Runtime.Web.Get(server.BaseUrl);
        server.Step(host);

        Assert.Equal(expected, request.Result);
        Assert.Equal(code, request.ResponseCode);
        Assert.False(request.IsSuccess);
        Assert.NotEqual(string.Empty, request.Error);
    }

    [Fact]
    public void Nothing_listening_on_the_port_is_a_connection_error()
    {
        using var host = new HeadlessHost();
        string url;
        // Starting a server and disposing it at the end of this block yields an address that was
        // valid a moment ago and that this test no longer serves.
        using (var closed = new LocalWebServer(ServerReply.Ok("")))
        {
            url = closed.BaseUrl;
        }
        var request = Runtime.Web.Get(url);
        // Waits in real time because no frame is stepped here: the call must end by itself, and
        // the step below then applies its result. The ten-second cap turns a hang into a failed
        // assert.
        Assert.True(SpinWait.SpinUntil(() => Runtime.Web.ActiveCalls == 0, TimeSpan.FromSeconds(10)));
        host.Step();
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
    }

    /// <summary>
    /// Covers an empty string, text that is no URI, and two well-formed URIs whose schemes are not
    /// HTTP. They share one outcome: a connection error delivered through the callback, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    public void A_refused_address_fails_on_the_next_frame_not_inside_the_call(string url)
    {
        using var host = new HeadlessHost();
        var calls = 0;

        var request = Runtime.Web.Get(url, onComplete: _ => calls++);
        // The callback must not run inside Get, since at that point the caller does not yet hold
        // the returned request.
        Assert.Equal(0, calls);
        host.Step();

        Assert.Equal((WebRequestResult.ConnectionError, 1), (request.Result, calls));
    }

    /// <summary>
    /// NaN has its own case because every ordered comparison with it is false, so a check such as
    /// "timeout &lt;= 0" alone would let it through. A bad time-out throws from the call itself,
    /// unlike a refused address.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Every_request_needs_a_finite_positive_time_out(double timeout)
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.Web.Get("http://127.0.0.1/", timeout));
    }

    [Fact]
    public void A_waiting_routine_ends_a_silent_request_at_its_time_out_on_the_virtual_clock()
    {
        using var host = new HeadlessHost();
        using var server = new LocalWebServer(ServerReply.Silent());
        var owner = SceneObject.Create("Owner").AddComponent<RoutineOwner>();
        WebRequest? request = null;
        double? endedAt = null;
        var completions = 0;

        // The request is created inside the routine, so the variable stays null until the routine
        // first runs. The end time is taken after the yield, which measures when the routine
        // resumed.
        IEnumerator Fetch()
        {
            request = Runtime.Web.Get(server.BaseUrl, 2.0, _ => completions++);
            yield return request;
            endedAt = Runtime.Time.RealtimeSinceStartup;
        }

        owner.StartRoutine(Fetch());
        var sentAt = Runtime.Time.RealtimeSinceStartup;
        // 1.9 and then 0.2 seconds put the two checks on either side of the 2.0 second time-out:
        // still open at about 1.9, ended by about 2.1.
        server.RunSeconds(host, 1.9);
        Assert.False(request!.IsDone);
        server.RunSeconds(host, 0.2);

        Assert.Equal(WebRequestResult.TimedOut, request.Result);
        // The routine may resume up to 1.5/60 = 0.025 seconds late, as time moves in whole frames,
        // but never before the full 2.0 seconds.
        Assert.InRange(endedAt!.Value - sentAt, 2.0, 2.0 + 1.5 / 60);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_aborted_request_completes_once_and_ignores_the_late_answer()
    {
        using var host = new HeadlessHost();
        var gate = new ReplyGate();
        using var server = new LocalWebServer(ServerReply.Ok("late").After(gate));
        var completions = new List<WebRequestResult>();

        var request = Runtime.Web.Get(server.BaseUrl, onComplete: r => completions.Add(r.Result));
        // The gate is still closed during this step, so the abort hits a request in flight. The
        // three steps after opening it give the late answer time to arrive and be ignored.
        server.Step(host);
        request.Abort();
        gate.Open();
        server.Step(host, 3);

        // Comparing the whole list proves both the kind of ending and that the callback ran just
        // once.
        Assert.Equal(new[] { WebRequestResult.Aborted }, completions);
        Assert.Null(request.Text);
        Assert.Equal(0, Runtime.Web.ActiveCalls);
    }

    [Fact]
    public void A_form_post_sends_its_fields_url_encoded_in_order()
    {
        using var host = new HeadlessHost();
        using var server = new LocalWebServer(ServerReply.Ok("done", "text/plain"));
        // The values contain characters that form encoding must change: the space becomes "+", and
        // the quotes, braces, colon, "&" and "=" become percent codes. A raw "&" or "=" in the
        // third value would be read as a field boundary.
        var fields = new[]
        {
            KeyValuePair.Create("entry.1", "user 7"),
            KeyValuePair.Create("entry.2", "jov_session_start"),
            KeyValuePair.Create("entry.3", "{\"jov_round\":\"&=\"}"),
        };

        var request = Runtime.Web.PostForm(server.Url("sheet"), fields);
        server.Step(host);

        Assert.True(request.IsSuccess);
        var received = server.Requests.Single();
        Assert.Equal("POST", received.Method);
        // A prefix match leaves room for a charset parameter after the media type.
        Assert.StartsWith("application/x-www-form-urlencoded", received.Headers["Content-Type"]);
        Assert.Equal("entry.1=user+7&entry.2=jov_session_start&entry.3=%7B%22jov_round%22%3A%22%26%3D%22%7D", received.Body);
    }
}
