using Jov.Engine.Timing;

namespace Jov.Engine.Routines;

/// <summary>Waits the given seconds of scaled time (stands still while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : IWaitInstruction
{
    private double _until;

    /// <inheritdoc />
    public void Begin(GameClock clock) => _until = clock.Time + seconds;

    /// <inheritdoc />
    public bool KeepWaiting(GameClock clock) => clock.Time < _until;
}
