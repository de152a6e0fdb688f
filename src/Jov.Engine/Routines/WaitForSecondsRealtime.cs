using Jov.Engine.Timing;

namespace Jov.Engine.Routines;

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IWaitInstruction
{
    private double _until;

    /// <inheritdoc />
    public void Begin(GameClock clock) => _until = clock.RealtimeSinceStartup + seconds;

    /// <inheritdoc />
    public bool KeepWaiting(GameClock clock) => clock.RealtimeSinceStartup < _until;
}
