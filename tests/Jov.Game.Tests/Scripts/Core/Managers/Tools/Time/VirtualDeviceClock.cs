using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Tools.Time;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

/// <summary>The device clock of a test: a fixed start plus the engine's (virtual) real time.</summary>
internal sealed class VirtualDeviceClock(DateTime start) : IJOVDeviceClock
{
    public DateTime Start { get; set; } = start;

    public DateTime Now => Start.AddSeconds(Runtime.Time.RealtimeSinceStartup);
}
