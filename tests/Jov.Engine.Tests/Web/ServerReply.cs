namespace Jov.Engine.Tests.Web;

/// <summary>
/// What the local server answers: a status and body, optionally held back until a gate opens,
/// or a dropped connection.
/// </summary>
public sealed class ServerReply
{
    public int Status { get; init; } = 200;

    public string Body { get; init; } = string.Empty;

    public string ContentType { get; init; } = "application/json";

    /// <summary>Close the connection without answering.</summary>
    public bool Drop { get; init; }

    /// <summary>When set, the answer waits until the gate is opened.</summary>
    public ReplyGate? Gate { get; init; }

    public static ServerReply Ok(string body, string contentType = "application/json") => new() { Body = body, ContentType = contentType };

    public static ServerReply Error(int status, string body = "") => new() { Status = status, Body = body };

    public static ServerReply Dropped() => new() { Drop = true };

    /// <summary>Never answers (until the server is disposed): the client's time-out has to end it.</summary>
    public static ServerReply Silent() => new() { Gate = new ReplyGate() };

    public ServerReply After(ReplyGate gate) => new() { Status = Status, Body = Body, ContentType = ContentType, Drop = Drop, Gate = gate };
}
