namespace Jov.Engine.Routines;

/// <summary>
/// The bodies of one kind an owner runs side by side (attacks that overlap, a bolt's bounce fired
/// from inside its running line): each run takes a body that is not running, and a new one is
/// made only when every kept body is busy.
/// </summary>
public sealed class ReusableRoutines<T> where T : ReusableRoutine
{
    private readonly List<T> _bodies = [];
    private readonly Func<T> _make;

    /// <summary>Keeps bodies made by <paramref name="make"/>.</summary>
    public ReusableRoutines(Func<T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        _make = make;
    }

    /// <summary>A body that is not running, made if every kept one is.</summary>
    public T Free()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsRunning)
            {
                return body;
            }
        }
        return Make();
    }

    /// <summary>Makes bodies until <paramref name="count"/> are kept, so the first runs make none.</summary>
    public void Reserve(int count)
    {
        while (_bodies.Count < count)
        {
            Make();
        }
    }

    private T Make()
    {
        var made = _make();
        _bodies.Add(made);
        return made;
    }
}
