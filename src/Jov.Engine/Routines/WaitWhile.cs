using Jov.Engine.Timing;

namespace Jov.Engine.Routines;

/// <summary>Waits while the condition holds; it is first checked on the next frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWaitInstruction
{
    /// <inheritdoc />
    public void Begin(GameClock clock)
    {
    }

    /// <inheritdoc />
    public bool KeepWaiting(GameClock clock) => condition();
}
