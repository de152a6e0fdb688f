using Jov.Engine.Scenes;

namespace Jov.Engine.Routines;

/// <summary>A started routine, by which it can be stopped or waited for.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Behaviour? owner, Routine? routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour? Owner { get; }

    internal Routine? Routine { get; }

    /// <summary>True until the routine finishes, is stopped or dies with its owner.</summary>
    public bool IsRunning => Routine is { IsDone: false };

    /// <summary>Stops the routine; harmless when it has already ended.</summary>
    public void Stop() => Routine?.Stop();
}
