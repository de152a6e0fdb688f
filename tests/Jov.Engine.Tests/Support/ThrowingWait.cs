using Jov.Engine.Routines;
using Jov.Engine.Timing;

namespace Jov.Engine.Tests.Support;

/// <summary>A wait instruction that fails as soon as a routine yields it.</summary>
public sealed class ThrowingWait : IWaitInstruction
{
    public void Begin(GameClock clock) => throw new InvalidOperationException("routine broke");

    public bool KeepWaiting(GameClock clock) => false;
}
