using System.Net.NetworkInformation;

namespace Jov.Engine.Web;

/// <summary>
/// Reachability as the operating system reports it: some interface other than loopback or a
/// tunnel is up. Like a phone's reachability flag this says a route may exist, not that a given
/// server answers.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    /// <inheritdoc />
    public bool IsInternetReachable
    {
        get
        {
            try
            {
                if (!NetworkInterface.GetIsNetworkAvailable())
                {
                    return false;
                }
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus == OperationalStatus.Up
                        && nic.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
                    {
                        return true;
                    }
                }
                return false;
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
