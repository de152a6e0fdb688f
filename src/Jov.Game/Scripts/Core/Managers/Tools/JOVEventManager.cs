using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>
/// The event bus. Listeners are kept per event name in the order added; a listener added or
/// removed while a delivery runs is queued and applied when it ends, so a delivery always calls
/// exactly the list it started with. Main thread only.
/// </summary>
public sealed class JOVEventManager
{
    private bool _isInvoking;
    private readonly List<(JOVEventName Name, Action<object?> Listener)> _pendingRemovals = new();
    private readonly List<(JOVEventName Name, Action<object?> Listener)> _pendingAdditions = new();
    private readonly Dictionary<JOVEventName, List<Action<object?>>> _activeListeners = new();
    // The second tick is raised every second: its snapshot is reused, not made anew.
    private readonly JOVSnapshotPool<Action<object?>> _snapshots = new();

    /// <summary>Subscribes a listener (queued while a delivery runs).</summary>
    public void AddListener(JOVEventName eventName, Action<object?> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_isInvoking)
        {
            _pendingAdditions.Add((eventName, listener));
            return;
        }
        if (_activeListeners.TryGetValue(eventName, out var list))
        {
            list.Add(listener);
        }
        else
        {
            _activeListeners[eventName] = new List<Action<object?>> { listener };
        }
    }

    /// <summary>Takes out the last matching subscription (queued while a delivery runs); listeners match by identity.</summary>
    public void RemoveListener(JOVEventName eventName, Action<object?> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_isInvoking)
        {
            _pendingRemovals.Add((eventName, listener));
            return;
        }
        if (!_activeListeners.TryGetValue(eventName, out var list))
        {
            return;
        }
        var index = list.LastIndexOf(listener);
        if (index < 0)
        {
            return;
        }
        list.RemoveAt(index);
        if (list.Count == 0)
        {
            _activeListeners.Remove(eventName);
        }
    }

    /// <summary>
    /// Raises an event at once on the caller's thread. A listener's exception propagates to the
    /// caller, but the bus first leaves its delivering state and applies the queued changes, so a
    /// faulty listener cannot jam later deliveries.
    /// </summary>
    public void InvokeEvent(JOVEventName eventName, object? payload = null)
    {
        if (!_activeListeners.TryGetValue(eventName, out var list))
        {
            return;
        }
        var snapshot = _snapshots.Rent(list, out var count);
        _isInvoking = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i](payload);
            }
        }
        finally
        {
            _snapshots.Return(snapshot, count);
            _isInvoking = false;
            ApplyPendingListeners();
        }
    }

    /// <summary>Applies queued additions in order, then queued removals in order, and empties both queues.</summary>
    public void ApplyPendingListeners()
    {
        if (_pendingAdditions.Count == 0 && _pendingRemovals.Count == 0)
        {
            return;
        }
        var additions = _pendingAdditions.ToArray();
        var removals = _pendingRemovals.ToArray();
        _pendingAdditions.Clear();
        _pendingRemovals.Clear();
        foreach (var (name, listener) in additions)
        {
            AddListener(name, listener);
        }
        foreach (var (name, listener) in removals)
        {
            RemoveListener(name, listener);
        }
    }

    /// <summary>Number of subscriptions for an event (0 when the name is absent).</summary>
    public int ListenerCount(JOVEventName eventName) =>
        _activeListeners.TryGetValue(eventName, out var list) ? list.Count : 0;
}
