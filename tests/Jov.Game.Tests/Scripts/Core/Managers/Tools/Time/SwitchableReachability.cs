using Jov.Engine.Web;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

/// <summary>Reachability a test switches on and off.</summary>
internal sealed class SwitchableReachability : INetworkReachability
{
    public bool IsInternetReachable { get; set; }
}
