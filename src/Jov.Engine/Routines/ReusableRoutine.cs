using System.Collections;

namespace Jov.Engine.Routines;

/// <summary>
/// A routine body its owner keeps and runs again and again, one run at a time, yielding only
/// "next frame": restarting it allocates nothing, where an iterator method makes a new object at
/// every call. An owner must not restart a body while its step is running (see <see cref="IsStepping"/>).
/// </summary>
internal abstract class ReusableRoutine : IEnumerator
{
    /// <summary>True while <see cref="MoveNext"/> runs: a restart from inside needs a body of its own.</summary>
    public bool IsStepping { get; private set; }

    /// <inheritdoc />
    public object? Current => null;

    /// <inheritdoc />
    public bool MoveNext()
    {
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

    /// <summary>One step: true to resume next frame, false when the run is over.</summary>
    protected abstract bool Step();
}
