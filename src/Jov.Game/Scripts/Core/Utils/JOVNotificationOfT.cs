namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// A callback list with one argument, called in subscription order. Raising it walks a snapshot, so a
/// callback may unsubscribe (or subscribe another) while it runs.
/// </summary>
public sealed class JOVNotification<T>
{
    private readonly List<Action<T>> _callbacks = [];
    private readonly JOVSnapshotPool<Action<T>> _snapshots = new();

    /// <summary>Number of subscribed callbacks.</summary>
    public int Count => _callbacks.Count;

    /// <summary>Adds a callback at the end of the list.</summary>
    public void Add(Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _callbacks.Add(callback);
    }

    /// <summary>Removes the first occurrence of the callback; an absent one changes nothing.</summary>
    public void Remove(Action<T> callback) => _callbacks.Remove(callback);

    /// <summary>Calls every callback in subscription order; does nothing when the list is empty.</summary>
    public void Invoke(T value)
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
                callback(value);
            }
        }
        finally
        {
            _snapshots.Return(snapshot, count);
        }
    }
}
