using Jov.Engine.Timing;

namespace Jov.Engine.Routines;

/// <summary>Waits until the condition holds; it is first checked on the next frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWaitInstruction
{
    /// <inheritdoc />
    public void Begin(GameClock clock)
    {
    }

    /// <inheritdoc />
    public bool KeepWaiting(GameClock clock) => !condition();
}
