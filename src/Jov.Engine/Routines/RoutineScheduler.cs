using System.Collections;
using Jov.Engine.Scenes;
using Jov.Engine.Timing;

namespace Jov.Engine.Routines;

/// <summary>
/// Runs routines once per frame, after every <see cref="Behaviour.OnFrame"/> and before the late hooks.
///
/// Rules for writing routines:
/// - The first step runs inside <see cref="Behaviour.StartRoutine"/>; no later step runs in the frame it started.
/// - Yield null to resume next frame; yield an <see cref="IWaitInstruction"/> to wait for it
///   (checked from the next frame on, never inside the yielding step); yield an IEnumerator to run it
///   inline as a nested routine; yield a <see cref="RoutineHandle"/> to wait for another routine.
/// - State read after a yield may have changed: other behaviours ran in between.
/// - A routine ends when its body ends, when it is stopped by handle, when its owner's object is
///   deactivated or destroyed, or when a step throws (the exception is reported, the frame goes on).
///   Disabling the behaviour alone does not stop it.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    // Finished routines kept for the next starts: a battle starts several routines a frame.
    private readonly Stack<Routine> _free = new();
    private readonly GameClock _clock;
    private readonly Action<Exception> _report;

    public RoutineScheduler(GameClock clock, Action<Exception> report)
    {
        _clock = clock;
        _report = report;
    }

    public int Count => _routines.Count;

    /// <summary>
    /// Starts a routine. <paramref name="reuse"/> is a handle of an ended run that nobody else holds
    /// (kept privately by an engine component or a reusable body, which may move between owners): it
    /// then names the new run, and no handle is made.
    /// </summary>
    public RoutineHandle Start(Behaviour owner, IEnumerator body, RoutineHandle? reuse = null)
    {
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            owner.Owner.World.Context.Log.Warning(
                $"Routine not started: '{owner.Owner.Name}' is inactive or destroyed.");
            return new RoutineHandle(owner, null);
        }
        var routine = _free.Count > 0 ? _free.Pop() : new Routine(this);
        routine.Begin(owner, body, reuse is { IsRunning: false } ? reuse : null);
        owner.Routines.Add(routine);
        _routines.Add(routine);
        routine.Step(_clock);
        return routine.Handle;
    }

    public void Tick()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsReady(_clock))
            {
                routine.Step(_clock);
            }
        }
        // Compacts in place, handing the finished ones back for reuse.
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone)
            {
                routine.Release();
                _free.Push(routine);
                continue;
            }
            _routines[kept++] = routine;
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    public void Report(Exception ex) => _report(ex);
}
