namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>The system's local clock: the one place game code reads the device's date and time.</summary>
public sealed class JOVDeviceClock : IJOVDeviceClock
{
    /// <inheritdoc />
    public DateTime Now => DateTime.Now;
}
