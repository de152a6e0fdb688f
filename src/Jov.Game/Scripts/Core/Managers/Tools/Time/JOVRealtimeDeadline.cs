using Jov.Engine.Routines;
using Jov.Engine.Timing;

namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>
/// Waits until real time since start-up reaches <see cref="Due"/> (less a slack). Kept and yielded
/// again for every second of the clock, where a new wait and its condition would be made each time.
/// </summary>
internal sealed class JOVRealtimeDeadline(double slack) : IWaitInstruction
{
    /// <summary>Real time since start-up, in seconds, at which the wait ends.</summary>
    public double Due { get; set; }

    /// <inheritdoc />
    public void Begin(GameClock clock)
    {
    }

    /// <inheritdoc />
    public bool KeepWaiting(GameClock clock) => clock.RealtimeSinceStartup + slack < Due;
}
