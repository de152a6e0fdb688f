using Jov.Engine.Timing;

namespace Jov.Engine.Routines;

/// <summary>Waits the given number of frames (at least one).</summary>
public sealed class WaitForFrames(int frames) : IWaitInstruction
{
    private long _until;

    /// <inheritdoc />
    public void Begin(GameClock clock) => _until = clock.FrameCount + Math.Max(1, frames);

    /// <inheritdoc />
    public bool KeepWaiting(GameClock clock) => clock.FrameCount < _until;
}
