namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>The device's local date and time, read by the time source <see cref="JOVURLType.None"/>. Hosts and tests may register their own.</summary>
public interface IJOVDeviceClock
{
    /// <summary>The device's local date and time now.</summary>
    DateTime Now { get; }
}
