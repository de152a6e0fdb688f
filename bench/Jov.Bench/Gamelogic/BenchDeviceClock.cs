using Jov.Game.Scripts.Core.Managers.Tools.Time;

namespace Jov.Bench.Gamelogic;

/// <summary>A device clock that stands at a set time, so the network clock starts where a benchmark needs it.</summary>
internal sealed class BenchDeviceClock(DateTime now) : IJOVDeviceClock
{
    public DateTime Now { get; } = now;
}
