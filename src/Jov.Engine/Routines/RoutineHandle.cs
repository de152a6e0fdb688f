using Jov.Engine.Scenes;

namespace Jov.Engine.Routines;

/// <summary>A started routine, by which it can be stopped or waited for.</summary>
public sealed class RoutineHandle
{
    private int _generation;

    internal RoutineHandle(Behaviour? owner, Routine? routine, int generation = 0)
    {
        Owner = owner;
        Routine = routine;
        _generation = generation;
    }

    internal Behaviour? Owner { get; private set; }

    // The run's object is reused for later starts; a handle only speaks for its own run.
    internal Routine? Routine { get; private set; }

    /// <summary>Points this handle at a new run, perhaps of another owner: only for a handle nobody else holds.</summary>
    internal RoutineHandle Rebind(Behaviour owner, Routine routine, int generation)
    {
        Owner = owner;
        Routine = routine;
        _generation = generation;
        return this;
    }

    /// <summary>True until the routine finishes, is stopped or dies with its owner.</summary>
    public bool IsRunning => Routine is { IsDone: false } r && r.Generation == _generation;

    /// <summary>Stops the routine; harmless when it has already ended.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            Routine!.Stop();
        }
    }
}
