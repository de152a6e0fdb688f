using System.Collections;
using Jov.Engine.Scenes;
using Jov.Engine.Timing;

namespace Jov.Engine.Routines;

/// <summary>
/// One running routine: a stack of enumerators (nested routines run inline) and what it waits on.
/// The scheduler reuses a finished routine for a later start (with its stack's storage), so a
/// handle names one run by its <see cref="Generation"/> and answers "not running" once it is reused.
/// </summary>
internal sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly RoutineScheduler _scheduler;
    private IWaitInstruction? _wait;
    private RoutineHandle? _waitFor;

    public Routine(RoutineScheduler scheduler) => _scheduler = scheduler;

    public Behaviour Owner { get; private set; } = null!;

    public RoutineHandle Handle { get; private set; } = null!;

    /// <summary>Counts the runs this object has carried; a handle holds the one it was made for.</summary>
    public int Generation { get; private set; }

    public bool IsDone { get; private set; } = true;

    /// <summary>The frame in which the routine last ran a step; it never runs twice in one frame.</summary>
    public long LastStepFrame { get; private set; } = -1;

    /// <summary>
    /// Starts a run of <paramref name="body"/> for <paramref name="owner"/>; the object must be done
    /// and out of the scheduler. <paramref name="reuse"/>, when given, becomes this run's handle.
    /// </summary>
    public void Begin(Behaviour owner, IEnumerator body, RoutineHandle? reuse)
    {
        Owner = owner;
        Generation++;
        IsDone = false;
        LastStepFrame = -1;
        _wait = null;
        _waitFor = null;
        _stack.Push(body);
        Handle = reuse?.Rebind(owner, this, Generation) ?? new RoutineHandle(owner, this, Generation);
    }

    /// <summary>Drops what the finished run still refers to, so a pooled routine keeps nothing alive.</summary>
    public void Release()
    {
        Owner = null!;
        Handle = null!;
        _wait = null;
        _waitFor = null;
    }

    public bool IsReady(GameClock clock)
    {
        if (IsDone || LastStepFrame == clock.FrameCount)
        {
            return false;
        }
        if (_waitFor is not null && _waitFor.IsRunning)
        {
            return false;
        }
        if (_wait is null)
        {
            return true;
        }
        // A wait's condition is routine code too: if it throws, only this routine ends.
        try
        {
            return !_wait.KeepWaiting(clock);
        }
        catch (Exception ex)
        {
            Fail(ex);
            return false;
        }
    }

    public void Step(GameClock clock)
    {
        LastStepFrame = clock.FrameCount;
        _wait = null;
        _waitFor = null;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Fail(ex);
                return;
            }
            if (IsDone)
            {
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IWaitInstruction wait:
                    try
                    {
                        wait.Begin(clock);
                    }
                    catch (Exception ex)
                    {
                        Fail(ex);
                        return;
                    }
                    _wait = wait;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case RoutineHandle other:
                    _waitFor = other;
                    return;
                default:
                    // null or anything else: resume next frame.
                    return;
            }
        }
        Stop();
    }

    private void Fail(Exception ex)
    {
        Stop();
        _scheduler.Report(ex);
    }

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        _stack.Clear();
        Owner.Routines.Remove(this);
    }
}
