namespace Jov.Engine.Hosting;

/// <summary>The engine's per-frame systems, ticked in the order they were added (see <see cref="IFrameSystem"/>).</summary>
public sealed class FrameSystems
{
    private readonly List<IFrameSystem> _systems = new();

    /// <summary>Number of registered systems.</summary>
    public int Count => _systems.Count;

    /// <summary>Registers a system (ignored when already registered).</summary>
    public void Add(IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!_systems.Contains(system))
        {
            _systems.Add(system);
        }
    }

    /// <summary>Unregisters a system; true when it was registered.</summary>
    public bool Remove(IFrameSystem system) => _systems.Remove(system);

    // A throwing system is reported and the others still run, as with behaviour hooks.
    internal void Tick(Action<Exception> report)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            try
            {
                _systems[i].Tick();
            }
            catch (Exception ex)
            {
                report(ex);
            }
        }
    }
}
