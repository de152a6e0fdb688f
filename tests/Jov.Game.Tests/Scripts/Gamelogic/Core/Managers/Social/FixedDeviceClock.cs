using Jov.Game.Scripts.Core.Managers.Tools.Time;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>
/// A device clock that stands still at a set time, so the network clock starts at an exact second
/// however many frames the sign-in takes; afterwards the network clock ticks on by itself.
/// </summary>
internal sealed class FixedDeviceClock(DateTime now) : IJOVDeviceClock
{
    public DateTime Now { get; set; } = now;
}
