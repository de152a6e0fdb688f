namespace Jov.Engine.Tests.Web;

/// <summary>One request as the local server read it.</summary>
public sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
