using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Jov.Engine.Hosting;

namespace Jov.Engine.Tests.Web;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a free port, answering every request through the
/// test's handler on a worker thread. <see cref="Settle"/> and <see cref="Step"/> keep the
/// headless host's virtual clock from running ahead while an answer travels over the socket.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly Func<ReceivedRequest, ServerReply> _handler;
    private readonly ConcurrentQueue<ReceivedRequest> _requests = new();
    private readonly ConcurrentBag<ReplyGate> _gates = new();
    private readonly ConcurrentDictionary<int, (ReplyGate Gate, TcpClient Client)> _waiting = new();
    private readonly CancellationTokenSource _stop = new();
    private int _nextId;

    public LocalWebServer(Func<ReceivedRequest, ServerReply> handler)
    {
        _handler = handler;
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoopAsync);
    }

    /// <summary>A server that answers every request with the same reply.</summary>
    public LocalWebServer(ServerReply reply)
        : this(_ => reply)
    {
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port/".</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    /// <summary>Full address of a path on this server.</summary>
    public string Url(string path) => BaseUrl + path.TrimStart('/');

    /// <summary>Requests received so far, oldest first.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => _requests.ToArray();

    /// <summary>
    /// Requests whose answer is waiting at a gate that is still closed and whose client still waits
    /// for it: an opened gate stops counting at once, and so does a request the client gave up on
    /// (timed out or aborted), so <see cref="Settle"/> never mistakes a stale hold for one in flight.
    /// </summary>
    public int Held => _waiting.Values.Count(w => !w.Gate.IsOpen && IsConnected(w.Client));

    /// <summary>
    /// Blocks until every network call of the engine has either been answered (and posted to the
    /// main thread) or is being held back by this server. Waits in real time for socket traffic only;
    /// no virtual time passes.
    /// </summary>
    public void Settle()
    {
        var web = Runtime.Web;
        if (!SpinWait.SpinUntil(() => web.ActiveCalls <= Held, TimeSpan.FromSeconds(15)))
        {
            throw new TimeoutException($"Network calls did not settle: {web.ActiveCalls} active, {Held} held.");
        }
    }

    /// <summary>Runs frames, settling the network before each one.</summary>
    public void Step(HeadlessHost host, int frames = 1)
    {
        for (var i = 0; i < frames && !host.HasQuit; i++)
        {
            Settle();
            host.Step();
        }
    }

    /// <summary>Runs the frames that make up the given virtual seconds, settling before each.</summary>
    public void RunSeconds(HeadlessHost host, double seconds) =>
        Step(host, (int)Math.Ceiling(seconds / host.Options.FrameDelta - 1e-9));

    /// <summary>Runs settled frames until the condition holds; false when the frame budget ran out.</summary>
    public bool RunUntil(HeadlessHost host, Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames && !host.HasQuit; i++)
        {
            Settle();
            if (condition())
            {
                return true;
            }
            host.Step();
        }
        return condition();
    }

    public void Dispose()
    {
        _stop.Cancel();
        foreach (var gate in _gates)
        {
            gate.Open();
        }
        _listener.Stop();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                return;
            }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream);
                if (request is null)
                {
                    return;
                }
                _requests.Enqueue(request);
                var reply = _handler(request);
                if (reply.Gate is { } gate)
                {
                    _gates.Add(gate);
                    var id = Interlocked.Increment(ref _nextId);
                    _waiting[id] = (gate, client);
                    await gate.Opened;
                    _waiting.TryRemove(id, out _);
                }
                if (reply.Drop || _stop.IsCancellationRequested)
                {
                    client.Client.LingerState = new LingerOption(true, 0);
                    return;
                }
                var body = Encoding.UTF8.GetBytes(reply.Body);
                var head = $"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\nContent-Type: {reply.ContentType}; charset=utf-8\r\n"
                    + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(body);
                await stream.FlushAsync();
            }
            catch (IOException)
            {
            }
            catch (SocketException)
            {
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }

    private static async Task<ReceivedRequest?> ReadRequestAsync(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int headerEnd;
        while ((headerEnd = IndexOfHeaderEnd(buffer)) < 0)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0)
            {
                return null;
            }
            buffer.AddRange(chunk.AsSpan(0, read).ToArray());
        }
        var headText = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray());
        var lines = headText.Split("\r\n");
        var start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0)
            {
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            }
        }
        var length = headers.TryGetValue("Content-Length", out var value) ? int.Parse(value) : 0;
        var bodyStart = headerEnd + 4;
        while (buffer.Count - bodyStart < length)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0)
            {
                break;
            }
            buffer.AddRange(chunk.AsSpan(0, read).ToArray());
        }
        var body = Encoding.UTF8.GetString(buffer.GetRange(bodyStart, Math.Min(length, buffer.Count - bodyStart)).ToArray());
        return new ReceivedRequest(start[0], start.Length > 1 ? start[1] : "/", headers, body);
    }

    // The request has been read whole, so a readable socket with nothing to read means the client closed it.
    private static bool IsConnected(TcpClient client)
    {
        try
        {
            var socket = client.Client;
            return !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
        }
        catch (Exception ex) when (ex is ObjectDisposedException or SocketException)
        {
            return false;
        }
    }

    private static int IndexOfHeaderEnd(List<byte> buffer)
    {
        for (var i = 3; i < buffer.Count; i++)
        {
            if (buffer[i - 3] == '\r' && buffer[i - 2] == '\n' && buffer[i - 1] == '\r' && buffer[i] == '\n')
            {
                return i - 3;
            }
        }
        return -1;
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };
}
