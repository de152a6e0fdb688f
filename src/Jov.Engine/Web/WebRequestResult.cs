namespace Jov.Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Still running.</summary>
    InProgress = 0,

    /// <summary>The server answered with a 2xx status; the body is in <see cref="WebRequest.Text"/>.</summary>
    Success = 1,

    /// <summary>No answer: bad address, refused or dropped connection, unreadable reply.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with a status outside 2xx.</summary>
    ProtocolError = 3,

    /// <summary>No complete answer within the request's time-out.</summary>
    TimedOut = 4,

    /// <summary>Stopped by the caller before it ended.</summary>
    Aborted = 5,
}
