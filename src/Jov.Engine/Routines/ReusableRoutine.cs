using System.Collections;
using Jov.Engine.Scenes;

namespace Jov.Engine.Routines;

/// <summary>
/// A routine body its owner keeps and runs again and again, one run at a time: restarting it
/// allocates nothing, where an iterator method makes a new object at every call. A step returns
/// true to resume next frame, or <see cref="WaitFor"/> something a routine may yield. A body whose
/// run is still going must not be begun again: take another one (see <see cref="IsRunning"/>).
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    // Made with the body and rebound to each run's owner, so a first run makes no handle either.
    private readonly RoutineHandle _handle = new(null, null);

    /// <summary>True while <see cref="MoveNext"/> runs: a restart from inside needs a body of its own.</summary>
    public bool IsStepping { get; private set; }

    /// <summary>True while a run started with <see cref="Run"/> goes on, or a step runs.</summary>
    public bool IsRunning => IsStepping || _handle.IsRunning;

    /// <inheritdoc />
    public object? Current { get; private set; }

    /// <inheritdoc />
    public bool MoveNext()
    {
        Current = null;
        IsStepping = true;
        try
        {
            return Step();
        }
        finally
        {
            IsStepping = false;
        }
    }

    /// <inheritdoc />
    public void Reset() => throw new NotSupportedException();

    /// <summary>
    /// Starts a run on <paramref name="owner"/> (its first step runs inside this call) under the
    /// body's own handle, which never leaves the body: stop the run with <see cref="Stop"/>.
    /// </summary>
    public void Run(Behaviour owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.RestartRoutine(_handle, this);
    }

    /// <summary>Stops the run started with <see cref="Run"/>; harmless when it has ended.</summary>
    public void Stop() => _handle.Stop();

    /// <summary>One step: true to resume next frame, false when the run is over.</summary>
    protected abstract bool Step();

    /// <summary>Ends the step waiting on what a routine may yield: a wait instruction, a nested routine or another routine's handle.</summary>
    protected bool WaitFor(object instruction)
    {
        Current = instruction;
        return true;
    }
}
