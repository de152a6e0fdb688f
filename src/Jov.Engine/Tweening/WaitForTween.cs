using Jov.Engine.Routines;
using Jov.Engine.Timing;

namespace Jov.Engine.Tweening;

/// <summary>Keeps a routine waiting while a tween is active (the routine resumes the frame after it ends).</summary>
internal sealed class WaitForTween(Tween tween) : IWaitInstruction
{
    public void Begin(GameClock clock)
    {
    }

    public bool KeepWaiting(GameClock clock) => tween.IsActive;
}
