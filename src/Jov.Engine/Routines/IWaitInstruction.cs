using Jov.Engine.Timing;

namespace Jov.Engine.Routines;

/// <summary>
/// Something a routine can yield to wait on. <see cref="Begin"/> runs when the routine yields it;
/// <see cref="KeepWaiting"/> is asked once per frame from the next frame on.
/// </summary>
public interface IWaitInstruction
{
    /// <summary>Called when the routine yields this instruction.</summary>
    void Begin(GameClock clock);

    /// <summary>True while the routine must stay suspended.</summary>
    bool KeepWaiting(GameClock clock);
}
