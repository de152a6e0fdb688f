namespace Jov.Engine.Web;

/// <summary>Whether the device reports a way to the internet. Asked when requests keep failing, to tell "offline" from "server down".</summary>
public interface INetworkReachability
{
    /// <summary>True when at least one network connection is up.</summary>
    bool IsInternetReachable { get; }
}
