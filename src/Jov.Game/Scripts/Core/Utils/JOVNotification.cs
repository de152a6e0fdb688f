namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// A callback list without arguments, called in subscription order. Raising it walks a snapshot, so a
/// callback may unsubscribe (or subscribe another) while it runs.
/// </summary>
public sealed class JOVNotification
{
    private readonly List<Action> _callbacks = [];
    private readonly JOVSnapshotPool<Action> _snapshots = new();

    /// <summary>Number of subscribed callbacks.</summary>
    public int Count => _callbacks.Count;

    /// <summary>Adds a callback at the end of the list.</summary>
    public void Add(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _callbacks.Add(callback);
    }

    /// <summary>Removes the first occurrence of the callback; an absent one changes nothing.</summary>
    public void Remove(Action callback) => _callbacks.Remove(callback);

    /// <summary>Calls every callback in subscription order; does nothing when the list is empty.</summary>
    public void Invoke()
    {
        if (_callbacks.Count == 0)
        {
            return;
        }
        var snapshot = _snapshots.Rent(_callbacks, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var callback = snapshot[i];
                callback();
            }
        }
        finally
        {
            _snapshots.Return(snapshot, count);
        }
    }
}
